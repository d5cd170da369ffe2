using System.Numerics;

namespace Pitfinder.Engine.UI;

/// <summary>What the event system tells an interface element about a finger.</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IDragHandler { void OnBeginDrag(PointerEvent e); void OnDrag(PointerEvent e); void OnEndDrag(PointerEvent e); }

/// <summary>A mouse wheel over the element: <paramref name="notches"/> positive when turned away from the player.</summary>
public interface IScrollHandler { void OnScroll(Vector2 screen, float notches); }
