using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.WindowParts;

namespace Skystep.Game;

/// <summary>
/// The game scene's host-facing objects, under the names the host addresses: the callbacks' <see cref="HostHelper"/>
/// with its no-video notice, the notice's close target <see cref="IsAds"/>, the reward receiver and the message sender.
/// </summary>
public static class HostObjectsBuilder
{
    /// <summary>The no-video notice's own drawing order: over the pop-ups of the window stack.</summary>
    public const int NoVideoSortingOrder = 95;

    public static void Build(Scene scene, SceneObject interfaceRoot, ContentCatalogue content, IHostGame game)
    {
        var notice = NoVideoNotice(interfaceRoot, content);
        var helper = SceneObject.CreateDetached(HostMessageTargets.HostHelperName).AddComponent<HostHelper>();
        helper.AdWin = notice;
        helper.game = game;
        scene.AddRoot(helper.SceneObject);
        var ads = scene.AddRoot(SceneObject.CreateDetached(HostMessageTargets.AdsNoticeName)).AddComponent<IsAds>();
        ads.isAdWin = notice;
        // A tap on the board puts the notice away before its second is up.
        var board = notice.FindChild("Board")!.GetComponent<Image>()!;
        board.RaycastTarget = true;
        var close = notice.AddComponent<Button>();
        close.TargetGraphic = board;
        close.OnClick.AddListener(ads.CloseAdsWin);
        scene.AddRoot(SceneObject.CreateDetached(HostMessageTargets.ReceiverName)).AddComponent<ReciveAndroidMsgUtil>();
        scene.AddRoot(SceneObject.CreateDetached(HostMessageTargets.SenderName)).AddComponent<SendMsgAndroidUtil>();
    }

    /// <summary>A small board saying that no video is ready; hidden until the host says so.</summary>
    private static SceneObject NoVideoNotice(SceneObject interfaceRoot, ContentCatalogue content)
    {
        var board = content.Sprite(ContentNames.WindowConfirm);
        var size = new Vector2(800f, 800f * board.Height / board.Width);
        var notice = Rect(interfaceRoot, "AdWin", new Vector2(0f, -100f), size);
        var canvas = notice.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = NoVideoSortingOrder;
        Picture(notice, "Board", board, Vector2.Zero, size);
        // The ribbon carries the reward's coin; the cream face the words.
        Picture(notice, "Icon", content.Sprite(ContentNames.CoinIcon), new Vector2(0f, size.Y * 0.37f), new Vector2(110f)).RaycastTarget = false;
        var text = Body(notice, "Text", string.Empty, new Vector2(0f, -size.Y * 0.06f), new Vector2(700f, size.Y * 0.55f), 48f);
        text.SceneObject.AddComponent<TGLocalizedLabel>().phraseKey = "VIDEO_NOT_READY";
        text.RaycastTarget = false;
        notice.SetActive(false);
        return notice;
    }
}
