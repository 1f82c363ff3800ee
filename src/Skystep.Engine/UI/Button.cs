using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A clickable widget: the pointer hits its graphic's rectangle, and a press released over it runs
/// <see cref="OnClick"/>. While held it shrinks a little and darkens, so every tap is felt; a button that is not
/// interactable (itself or through a canvas group) looks dimmed and absorbs clicks without acting.
/// </summary>
public sealed class Button : Component, ILateUpdatable
{
    private bool interactable = true;
    private bool isPressed;
    private Vector3 scaleBeforePress;
    private Graphic? tinted;

    /// <summary>Frames the pressed look of a <see cref="Submit"/> still shows.</summary>
    private int submittedFrames;

    /// <summary>How long a key's press shows on the button: about a tenth of a second, like a quick tap.</summary>
    public const int SubmitPressFrames = 6;

    public UiEvent OnClick { get; } = new();

    /// <summary>Runs the moment a press lands on the button, before any release: for tap areas that must answer at once.</summary>
    public UiEvent OnPress { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic that is hit and tinted; the button's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The scale factor applied while held.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.6f);

    public bool IsPressed => isPressed;

    public Graphic? Graphic => TargetGraphic ?? GetComponent<Graphic>();

    /// <summary>Active, enabled, interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void LateUpdate()
    {
        if (submittedFrames > 0 && --submittedFrames == 0)
        {
            SetPressed(false);
        }

        RefreshLook();
    }

    /// <summary>Shows or ends the press feedback; the scale comes back exactly, unless something else changed it meanwhile.</summary>
    internal void SetPressed(bool pressed)
    {
        if (pressed == isPressed)
        {
            return;
        }

        isPressed = pressed;
        if (pressed)
        {
            scaleBeforePress = Transform.LocalScale;
            Transform.LocalScale = scaleBeforePress * new Vector3(PressedScale, PressedScale, 1f);
        }
        else if (Transform.LocalScale == scaleBeforePress * new Vector3(PressedScale, PressedScale, 1f))
        {
            Transform.LocalScale = scaleBeforePress;
        }

        RefreshLook();
    }

    internal void Press()
    {
        SetPressed(true);
        OnPress.Invoke();
    }

    /// <summary>Runs the click actions, if the button may be clicked now.</summary>
    internal void Click()
    {
        if (IsInteractableInHierarchy)
        {
            OnClick.Invoke();
        }
    }

    /// <summary>
    /// A key or pad button standing in for a tap: the button shows the press for a moment and runs the same click
    /// actions, if it is shown and may be clicked now. True when it clicked.
    /// </summary>
    public bool Submit()
    {
        if (!IsInteractableInHierarchy)
        {
            return false;
        }

        SetPressed(true);
        submittedFrames = SubmitPressFrames;
        OnClick.Invoke();
        return true;
    }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        SetPressed(false);
        if (tinted is not null)
        {
            tinted.Tint = Color.White;
        }
    }

    private void RefreshLook()
    {
        var graphic = Graphic;
        if (tinted is not null && tinted != graphic)
        {
            tinted.Tint = Color.White;
        }

        tinted = graphic;
        if (graphic is null)
        {
            return;
        }

        graphic.Tint = !IsInteractableInHierarchy ? DisabledTint : isPressed ? PressedTint : Color.White;
    }
}
