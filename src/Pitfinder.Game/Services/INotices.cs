// A short message to the player when something could not be done (a level that cannot be built or started).
namespace Pitfinder.Game.Services;

public interface INotices
{
    /// <summary>Show a notice; the text is the English key of the language table.</summary>
    void ShowNotice(string englishText);
}
