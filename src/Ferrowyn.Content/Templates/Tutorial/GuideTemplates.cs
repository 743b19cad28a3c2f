namespace Ferrowyn.Content.Templates.Tutorial;

/// <summary>What the tutorial puts into the world beside its finger.</summary>
[Templates]
public static class GuideTemplates
{
    /// <summary>The link that the new wheel must hold, ringed by the wheel's outline, breathing to be seen.</summary>
    public static SceneObject guide_blockassemble() =>
        new SceneObject("guide_blockassemble")
            .With(new SceneObject("Image").With(new SpriteView { Sprite = Art.Sprite("guide_blockassemble") }))
            .With(new Animator(new MotionClip("pulse").Looping().On("Image")
                .Scale((0f, 0.92f), (0.6f, 1.06f, Ease.InOutSine), (1.2f, 0.92f, Ease.InOutSine))
                .Alpha((0f, 0.75f), (0.6f, 1f, Ease.InOutSine), (1.2f, 0.75f, Ease.InOutSine))));
}
