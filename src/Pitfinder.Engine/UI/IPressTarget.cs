namespace Pitfinder.Engine.UI;

/// <summary>
/// A place a finger presses (a button, a tutorial's touch box): the keyboard focus may stand on it and
/// Enter presses it there. <see cref="CanBePressed"/> says whether a press would do anything now.
/// </summary>
public interface IPressTarget
{
    bool CanBePressed { get; }
}
