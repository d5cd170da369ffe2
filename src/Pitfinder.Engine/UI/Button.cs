/*
 * Turns pointer events into a held look and a click. A press stores the current scale and shrinks
 * the object; release or disabling puts the scale back, and the click arrives as a separate event
 * that checks usability again.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>A pressable element: shrinks a little while held, clicks on release over itself.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPressTarget
{
    private Vector3 _restScale = Vector3.One;
    private bool _held;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale while held; 1 turns the effect off.</summary>
    public float PressedScale { get; set; } = 0.93f;

    public event Action? OnClick;

    public void AddListener(Action action) => OnClick += action;
    public void RemoveAllListeners() => OnClick = null;

    bool IPressTarget.CanBePressed => Usable;

    private bool Usable
    {
        get
        {
            if (!Interactable || !isActiveAndEnabled) return false;
            // Starts at the button's own object and climbs to the root, so one non-interactable
            // group anywhere above blocks it.
            for (var g = gameObject; g is not null; g = g.Parent)
                if (g.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        // A second finger must not press again: it would store the shrunken scale as the rest
        // scale, leaving 0.93 after release.
        if (!Usable || _held) return;
        _held = true;
        _restScale = gameObject.LocalScale;
        gameObject.LocalScale = _restScale * PressedScale;
    }

    /// <summary>
    /// Skips the Usable check, so a button made non-interactable while held still regains its size.
    /// </summary>
    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e)
    {
        if (!Usable) return;
        OnClick?.Invoke();
    }

    /// <summary>Click from code (keyboard, scripts, tests) with the same checks as a touch.</summary>
    public void Click()
    {
        if (Usable) OnClick?.Invoke();
    }

    private void Release()
    {
        if (!_held) return;
        _held = false;
        gameObject.LocalScale = _restScale;
    }

    protected override void OnDisable() => Release();
}
