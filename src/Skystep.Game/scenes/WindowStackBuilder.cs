using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Builds the game scene's window stack under the interface root: one object spanning the root that carries
/// <see cref="ROWindowsHelper"/> with every template set, and under which pop-ups and black layers appear.
/// </summary>
public static class WindowStackBuilder
{
    public const string ObjectName = "WindowsHelper";

    /// <summary>
    /// Adds the window stack to <paramref name="uiRoot"/> (attached or still being built) with templates made from
    /// <paramref name="content"/>; a picture the catalogue lacks fails here, not when a window pops.
    /// </summary>
    public static ROWindowsHelper Build(SceneObject uiRoot, ContentCatalogue content)
    {
        var holder = SceneObject.CreateDetached(ObjectName, isRect: true);
        holder.RectTransform!.Stretch();
        var helper = holder.AddComponent<ROWindowsHelper>();
        helper.blackLayerPrefab = WindowTemplates.BlackLayer(content.Sprite(ContentNames.BlackLayer));
        helper.confirmWindowPrefab = ConfirmWindowTemplates.General(content);
        helper.loadingWindowPrefab = WindowTemplates.LoadingWindow(
            content.Sprite(ContentNames.WindowLoading), content.Sprite(ContentNames.LoadingSpinner));
        helper.confirmWindowPrefab_buyItem = ConfirmWindowTemplates.BuyItem(content);
        helper.confirmWindowPrefab_noCoins = ConfirmWindowTemplates.NoCoins(content);
        helper.confirmWindowPrefab_buyDone = ConfirmWindowTemplates.BuyDone(content);
        helper.confirmWindowPrefab_Fever = ConfirmWindowTemplates.Fever(content);
        holder.SetParent(uiRoot, worldPositionStays: false);
        return helper;
    }
}
