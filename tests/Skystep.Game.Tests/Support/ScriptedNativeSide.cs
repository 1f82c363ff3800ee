using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>A native side that answers from a table (anything else: "cn") and keeps every query it was asked.</summary>
internal sealed class ScriptedNativeSide : INativeSide
{
    private readonly Dictionary<string, string> answers = new(StringComparer.Ordinal);

    public List<string> Queries { get; } = [];

    public ScriptedNativeSide Answer(string function, string answer)
    {
        answers[function] = answer;
        return this;
    }

    public int Count(string function) => Queries.Count(q => q == function);

    public string Call(string function, string param)
    {
        Queries.Add(function);
        return answers.GetValueOrDefault(function, NativeQueries.NoNativeSide);
    }
}
