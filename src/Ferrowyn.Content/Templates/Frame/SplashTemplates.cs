/*
 * Builds a screen-filling background picture whose Splash component carries three sprites and a
 * fade time, with one child picture.
 */
namespace Ferrowyn.Content.Templates.Frame;

/// <summary>What covers the screen while the game is built.</summary>
[Templates]
public static class SplashTemplates
{
    /// <summary>
    /// The child starts without a sprite and in a clear colour, so only the background shows until
    /// both are set.
    /// </summary>
    public static SceneObject Splash() =>
        new SceneObject("Splash")
            .With(
                UiRect.Stretched(),
                new Picture { Sprite = Art.Sprite("splash_background") },
                new Splash
                {
                    images = [Art.Sprite("splash_background"), Art.Sprite("splash_company"), Art.Sprite("title_logo")],
                    fadeTime = 0.25f,
                })
            .With(new SceneObject(SplashParts.Image).With(new UiRect(), new Picture { Color = Color.Clear }));
}
