using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>An invisible rectangle that still catches touches (a popup's overlay, a text button).</summary>
public sealed class RaycastBlocker : Component { }
