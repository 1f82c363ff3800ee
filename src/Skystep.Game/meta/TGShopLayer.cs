using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The shop window: shows the centred character's name and what the buy button offers for it (its price with a
/// coin, "SELECT" or "SELECTED"), browses with the next and previous buttons, and buys or selects.
/// </summary>
public sealed class TGShopLayer : Component
{
    public const string SelectPhrase = "SELECT";
    public const string SelectedPhrase = "SELECTED";
    public const string CoinsNotEnoughPhrase = "COINS_NOT_ENOUGH";

    /// <summary>The buy button's caption when it reads a word: the width of the whole button face.</summary>
    public static readonly Vector2 WordCaptionSize = new(455f, 151f);

    /// <summary>The caption beside the coin icon when it reads a price.</summary>
    public static readonly Vector2 PriceCaptionSize = new(333f, 151f);

    /// <summary>The buy button's coin icon, shown with a price.</summary>
    public const string CoinIconName = "img";

    public const float ColourSeconds = 0.3f;
    public const float PunchSeconds = 0.6f;
    public static readonly Vector3 PunchStrength = new(1.2f, 1.2f, 1f);
    public const float BuyDoneVolume = 0.3f;
    public static readonly Vector3 FireworkPosition = new(11f, 220f, 0f);
    public const float FireworkSeconds = 1f;

    /// <summary>The game the shop sells for, handed over by the scene builder: its coins, its climber, its sounds.</summary>
    public IShopOwner? owner;

    public static TGShopLayer? instance
    {
        get => GameState.Current.ShopLayer;
        set => GameState.Current.ShopLayer = value;
    }

    /// <summary>The centred character's name.</summary>
    public Text titleText = null!;

    /// <summary>The buy button's caption.</summary>
    public Text buyText = null!;

    /// <summary>Buys or selects the centred character; its child "img" is a coin icon.</summary>
    public Button buyCharButton = null!;

    public Button nextButton = null!;
    public Button previousButton = null!;

    /// <summary>The snapping list of characters.</summary>
    public ScrollRectSnap rect = null!;

    public Template fireworkPrefab = null!;

    /// <summary>The list reports a newly centred character.</summary>
    public void REC_ScrollRectChangeToIndex(int index) => UpdateButtons();

    /// <summary>Shows the name and the offer for the focused character; the climber stays the selected one.</summary>
    public void UpdateButtons()
    {
        var i = rect.tarIndex;
        var characters = TGLogicManager.Instance.charInfos;
        var localization = EngineContext.Current.Localization;
        titleText.Content = localization.Get(characters[i]._name);
        previousButton.SceneObject.SetActive(i != 0);
        nextButton.SceneObject.SetActive(i + 1 != characters.Count);

        buyCharButton.Interactable = true;
        var coinIcon = buyCharButton.SceneObject.FindChild(CoinIconName);
        coinIcon?.SetActive(true);
        if (i == KeyValueStore.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX))
        {
            buyText.Content = localization.Get(SelectedPhrase);
            buyCharButton.Interactable = false;
            coinIcon?.SetActive(false);
            buyText.RectTransform!.SetSize(WordCaptionSize);
        }
        else if (IsOwned(i))
        {
            buyText.Content = localization.Get(SelectPhrase);
            coinIcon?.SetActive(false);
            buyText.RectTransform!.SetSize(WordCaptionSize);
        }
        else
        {
            buyText.RectTransform!.SetSize(PriceCaptionSize);
            buyText.Content = characters[i]._cost.ToString(CultureInfo.InvariantCulture);
        }

        owner?.UpdateCharacter();
    }

    public void NextButtonTapped()
    {
        rect.MoveNext();
        UpdateButtons();
    }

    public void PreviousButtonTapped()
    {
        rect.MovePrevious();
        UpdateButtons();
    }

    /// <summary>
    /// Selects the centred character when owned, else buys it if the coins reach its price. The charge, the unlock
    /// and the selection are stored together before any animation starts, so a repeated tap finds the character
    /// owned and selected and charges nothing.
    /// </summary>
    public void BuyButtonTapped()
    {
        var i = rect.tarIndex;
        if (IsOwned(i))
        {
            KeyValueStore.SetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX, i);
            UpdateButtons();
            return;
        }

        var cost = TGLogicManager.Instance.charInfos[i]._cost;
        if (owner is not { Coins: { } coins } || coins.Balance < cost)
        {
            var text = EngineContext.Current.Localization.Get(CoinsNotEnoughPhrase);
            ROWindowsHelper.getInstance()?.PopConfirmWindowNoCoins(string.Empty, text, true, null);
            return;
        }

        coins.Change(-cost);
        KeyValueStore.SetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX, i);
        KeyValueStore.SetInt(TGLogicManager.UnlockKey(i), 1);
        Celebrate(i);
        UpdateButtons();
        PlayBuyDoneSound();
        var firework = fireworkPrefab.Instantiate(SceneObject);
        firework.Transform.LocalPosition = FireworkPosition;
        SceneObject.Destroy(firework, FireworkSeconds);
    }

    /// <summary>Dismisses the window at once, keeping its list.</summary>
    public void CloseSelf() => ROWindowsHelper.getInstance()?.DismissMenuAndLayBlackLayerNoAnimation(SceneObject, remove: false);

    /// <summary>Owned: the first character, or one whose unlock key holds 1.</summary>
    public static bool IsOwned(int index) => index == 0 || KeyValueStore.GetInt(TGLogicManager.UnlockKey(index)) == 1;

    protected override void Awake() => instance = this;

    /// <summary>The texts are right the moment the window shows, not only once the list's glide arrives.</summary>
    protected override void OnEnable() => UpdateButtons();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The bought character's silhouette fills with colour and the picture jumps.</summary>
    private void Celebrate(int index)
    {
        var content = rect.scroll.Content!.SceneObject;
        var entries = content.Children.Where(c => !c.IsDestroyed).ToList();
        if (index >= entries.Count)
        {
            return;
        }

        var entry = entries[index];
        entry.GetComponent<Image>()?.TweenColor(Color.White, ColourSeconds);
        entry.Transform.PunchScale(PunchStrength, PunchSeconds, vibrato: 10, elasticity: 1f);
    }

    private void PlayBuyDoneSound()
    {
        if (owner?.BuyDoneClip is { } clip)
        {
            ROHelper.PlayClipAtPoint(clip, Transform.Position, BuyDoneVolume);
        }
    }
}
