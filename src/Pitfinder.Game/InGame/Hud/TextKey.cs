// The English key a HUD label was authored with, kept so the label can be translated again from it.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>The English key of a label; <see cref="HudText.TranslateUnder"/> fills the label from it.</summary>
public sealed class TextKey : Component
{
    public string Key = "";
}
