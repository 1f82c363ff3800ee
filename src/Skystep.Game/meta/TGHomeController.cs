using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The home-building scene's controller: opens and closes the build and missions pages, and walks the character
/// across the island to the stairs before the game scene loads. The back key closes the top page, else walks back
/// to the game, through the buttons that do it (the island has no host helper to hear it).
/// </summary>
public class TGHomeController : Component, IUpdatable
{
    public const int PageOrder = 30;
    public const float WalkStepSeconds = 0.4f;

    /// <summary>The three points of the walk to the stairs, in world space.</summary>
    public static readonly Vector3[] WalkPoints = [new(0.69f, 1.68f, 0f), new(-0.94f, 2.76f, 0f), new(2.864f, 4.72f, 0f)];

    public SceneObject buildPage = null!;

    /// <summary>Kept for the shop page the island may get; no operation uses it.</summary>
    public SceneObject? shopPage;

    public SceneObject missionsWindowPage = null!;

    /// <summary>The window stack on this component's own object, taken when the component is created.</summary>
    public ROWindowsHelper windowHelper = null!;

    /// <summary>The character that walks to the stairs.</summary>
    public SceneObject player = null!;

    private bool isLeaving;

    public void BuildButtonTapped() => windowHelper.ShowMenuAndLayBlackLayerNoAnimation(buildPage, PageOrder);

    public void BuildCloseTapped() => windowHelper.DismissMenuAndLayBlackLayerNoAnimation(buildPage, remove: false);

    public void MissionsPageButtonTapped() => windowHelper.ShowMenuAndLayBlackLayerNoAnimation(missionsWindowPage, PageOrder);

    public void MissionsPageCloseTapped() => windowHelper.DismissMenuAndLayBlackLayerNoAnimation(missionsWindowPage, remove: false);

    /// <summary>Walks to the stairs, then loads the game; a second tap while walking does not start a second walk.</summary>
    public void StartGameTapped()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        StartRoutine(WalkToTheStairs());
    }

    void IUpdatable.Update()
    {
        if (PlayerControls.BackReleased())
        {
            windowHelper.LiveKeys()?.PressBack();
        }
    }

    protected override void Awake() => windowHelper = GetComponent<ROWindowsHelper>()!;

    private IEnumerator WalkToTheStairs()
    {
        foreach (var point in WalkPoints)
        {
            yield return player.Transform.TweenMove(point, WalkStepSeconds);
        }

        EngineContext.Current.Scenes.LoadScene(GameScene.Name);
    }
}
