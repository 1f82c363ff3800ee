/*
 * Checks that walking a list stays sound while the list changes. The first test does so on
 * ListSnapshot itself, and the second on waking a tree whose first child destroys the rest.
 */
namespace Skystep.Engine.Tests.Objects;

public class ListSnapshotTests
{
    // Eight items or fewer sit in the snapshot itself; more go into a rented array: both keep the list as it was.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(12)]
    public void A_snapshot_keeps_the_items_as_they_were_when_the_list_changes_under_it(int count)
    {
        var list = Enumerable.Range(0, count).Select(i => $"item {i}").ToList();
        var before = list.ToArray();

        using var snapshot = new ListSnapshot<string>(list);
        // Clearing and then adding changes both length and contents, so a snapshot that merely
        // pointed at the list would fail, even for a count of 0.
        list.Clear();
        list.Add("added while walking");

        Assert.Equal(count, snapshot.Count);
        Assert.Equal(before, Enumerable.Range(0, snapshot.Count).Select(i => snapshot[i]));
    }

    [Fact]
    public void Every_child_is_woken_once_though_the_first_to_wake_destroys_its_siblings()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var parent = SceneObject.CreateDetached("parent");
        var woken = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            parent.AddChild($"child {i}").AddComponent<Waker>().Woken = woken;
        }

        // Set before the parent is attached, because attaching is what runs Awake. The loop starts
        // at 1 so that the first child spares itself.
        parent.GetChild(0).GetComponent<Waker>()!.OnAwake = () =>
        {
            for (var i = 1; i < parent.ChildCount; i++)
            {
                SceneObject.Destroy(parent.GetChild(i));
            }
        };
        scene.AddRoot(parent);

        // The siblings were destroyed before their turn, so the walk must skip them rather than
        // wake dead objects.
        Assert.Equal(["child 0"], woken);
    }

    private sealed class Waker : Component
    {
        public List<string> Woken { get; set; } = [];

        public Action? OnAwake { get; set; }

        protected internal override void Awake()
        {
            Woken.Add(SceneObject.Name);
            OnAwake?.Invoke();
        }
    }
}
