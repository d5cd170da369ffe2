namespace Pitfinder.Engine.Scene;

/// <summary>Anything drawn with a tint: sprites, images and texts. Fades and colour tweens act on it.</summary>
public interface IColored
{
    Color Color { get; set; }
}
