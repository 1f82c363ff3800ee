using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The character shop's list: opening the window fills it from the current ownership, closing empties it, so
/// every opening shows what the player owns now. Browsing and buying belong to <see cref="TGShopLayer"/>.
/// </summary>
public partial class TGGameController
{
    /// <summary>The order the shop window is shown at, over the home screen.</summary>
    public const int ShopSortingOrder = 30;

    /// <summary>Where the first entry sits in the list's content; the content starts at its left edge.</summary>
    public static readonly Vector2 ShopFirstEntryPosition = new(600f, 15f);

    /// <summary>The distance between two neighbouring entries of the list.</summary>
    public const float ShopEntrySpacing = 317f;

    /// <summary>Room past the last entry, so the list's end can still be centred.</summary>
    public const float ShopContentMargin = 900f;

    /// <summary>How a character the player does not own shows in the list: a black silhouette.</summary>
    public static readonly Color ShopSilhouette = new(0f, 0f, 0f, 1f);

    /// <summary>The shop window (scene).</summary>
    public SceneObject shopLayer = null!;

    /// <summary>The snapping list inside the shop window (scene).</summary>
    public ScrollRectSnap shopScrollRect = null!;

    /// <summary>One entry of the list: an image (scene).</summary>
    public Template shopSingleCharacterPrefab = null!;

    /// <summary>Each character seen from the front, as the shop shows it, by character index.</summary>
    public List<Sprite> charFronts = [];

    /// <summary>Each character seen from the back, as it climbs, by character index.</summary>
    public List<Sprite> charBacks = [];

    /// <summary>Opens the shop over the home screen with a freshly filled list.</summary>
    public void ShopButtonTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickOpenSkinBtn(true);
        SetupCharactersInShop();
        windowsHelper.ShowMenuAndLayBlackLayerNoAnimation(shopLayer, ShopSortingOrder);
    }

    /// <summary>One entry per character of the table, at x = 600 + 317·i; the ones not owned as silhouettes.</summary>
    public void SetupCharactersInShop()
    {
        var content = shopScrollRect.scroll.Content!;
        var characters = TGLogicManager.Instance.charInfos;
        var position = ShopFirstEntryPosition;
        for (var i = 0; i < characters.Count; i++)
        {
            var entry = shopSingleCharacterPrefab.Instantiate(content.SceneObject);
            entry.RectTransform!.AnchoredPosition = position;
            var image = entry.GetComponent<Image>()!;
            image.Sprite = charFronts[characters[i]._imageIndex];
            image.SetNativeSize();
            if (i != 0 && KeyValueStore.GetInt(TGLogicManager.UnlockKey(i)) != 1)
            {
                image.Color = ShopSilhouette;
            }

            position.X += ShopEntrySpacing;
            entry.Transform.LocalScale = Vector3.One;
        }

        content.SetSize(new Vector2(characters.Count * ShopEntrySpacing + ShopContentMargin, content.Size.Y));
    }

    /// <summary>Closes the shop and empties its list.</summary>
    public void ShopCloseButtonTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickOpenSkinBtn(false);
        foreach (var entry in shopScrollRect.scroll.Content!.SceneObject.Children.ToArray())
        {
            SceneObject.Destroy(entry);
        }

        windowsHelper.DismissMenuAndLayBlackLayerNoAnimation(shopLayer, remove: false);
    }
}
