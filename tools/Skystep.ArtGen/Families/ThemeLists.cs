namespace Skystep.ArtGen.Families;

/// <summary>
/// Collects the three index-parallel theme lists: every themed picture is added once per
/// theme in the same call, so entry i of each list always shows the same object.
/// </summary>
public sealed class ThemeLists
{
    private readonly Dictionary<string, List<string>> _lists = Theme.All.ToDictionary(t => t.Name, _ => new List<string>());

    public void Add(Func<Theme, string> paintOne)
    {
        foreach (var theme in Theme.All) _lists[theme.Name].Add(paintOne(theme));
    }

    public IReadOnlyList<string> Of(string theme) => _lists[theme];
}
