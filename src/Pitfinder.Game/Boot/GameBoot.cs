// What every host does once the platform is in place: make the picture library, register scenes, open the first one.
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.Gallery;

namespace Pitfinder.Game.Boot;

public static class GameBoot
{
    /// <summary>Every picture the game draws, rasterised on first use.</summary>
    public static SpriteLibrary CreateSprites()
    {
        var library = new SpriteLibrary();
        GameSprites.RegisterAll(library);
        GallerySprites.RegisterAll(library);
        return library;
    }

    /// <summary>Registers the scenes and opens the one the options ask for.</summary>
    public static string Start(GameOptions options, SpriteLibrary sprites)
    {
        GalleryScene.Library = sprites;
        GalleryScene.Register();
        // only the gallery exists so far; the boot scenes take the default when they land
        var first = GalleryScene.SceneName;
        SceneManager.LoadSceneNow(first);
        return first;
    }
}
