using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The keys of one window (or of the home screen under them): the back key presses its back button, the confirm
/// key its main button, and the browse keys its previous and next buttons (<see cref="PlayerControls"/>). A key
/// does what the visible button beside it does, through the same click handler; a hidden or disabled button takes
/// no key. A window without a back button of its own (a notice with one button) is closed by its main button.
/// The window stack decides whose keys are live: the topmost open window's.
/// </summary>
public sealed class TGWindowKeys : Component
{
    public Button? backButton;
    public Button? mainButton;
    public Button? previousButton;
    public Button? nextButton;

    /// <summary>The line the back key writes to the log when it closes this window, if it has one.</summary>
    public string? backKeyLine;

    /// <summary>Without a back button shown, the back key presses the main one (a notice's OK) unless this is false.</summary>
    public bool backFallsToMain = true;

    /// <summary>Gives <paramref name="window"/> its keys; the builders call it with the buttons they have just made.</summary>
    public static TGWindowKeys AddTo(SceneObject window, Button? back, Button? main, Button? previous = null, Button? next = null)
    {
        var keys = window.AddComponent<TGWindowKeys>();
        keys.backButton = back;
        keys.mainButton = main;
        keys.previousButton = previous;
        keys.nextButton = next;
        return keys;
    }

    /// <summary>True when a button took the key.</summary>
    public bool PressBack() => backButton is { IsActiveAndEnabled: true } ? Press(backButton) : backFallsToMain && Press(mainButton);

    public bool PressMain() => Press(mainButton);

    /// <summary>-1 presses the previous button, 1 the next one.</summary>
    public bool Browse(int step) => step < 0 ? Press(previousButton) : step > 0 && Press(nextButton);

    private static bool Press(Button? button) => button is not null && button.Submit();
}
