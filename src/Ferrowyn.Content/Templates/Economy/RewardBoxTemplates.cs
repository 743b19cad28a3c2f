namespace Ferrowyn.Content.Templates.Economy;

/// <summary>
/// The reward boxes of the seven grades, as the opening dialog and the bonus box notice show them: a crate that
/// stands and breathes, bursts open for each thing it gives, or drops in and bobs as a new arrival.
/// </summary>
[Templates]
public static class RewardBoxTemplates
{
    private const float ModelSize = 176f;
    private const float GlowSize = 320f;
    private const float LidFlight = 96f;

    /// <summary>Degrees between the glow's rays, so that a turn by as much loops without a jump.</summary>
    private const float RaySpacing = 30f;

    public static SceneObject rewardBox_U1() => Model(1, Color.FromRgb(0xffe2a8));

    public static SceneObject rewardBox_U2() => Model(2, Color.FromRgb(0xd8e4f0));

    public static SceneObject rewardBox_U3() => Model(3, Color.FromRgb(0xc8f0ff));

    public static SceneObject rewardBox_U4() => Model(4, Color.FromRgb(0xffe066));

    public static SceneObject rewardBox_U5() => Model(5, Color.FromRgb(0xffa070));

    public static SceneObject rewardBox_U6() => Model(6, Color.FromRgb(0xffd040));

    public static SceneObject rewardBox_U7() => Model(7, Color.FromRgb(0xe890ff));

    /// <summary>
    /// The lid lies over the base in the same frame, so that the two meet as the shop's picture of the box does. The
    /// glow behind them is white, tinted by grade.
    /// </summary>
    private static SceneObject Model(int grade, Color glow)
    {
        var animator = new Animator(Stand(), Open(), Idle(), Hover());
        return Box($"rewardBox_U{grade}", ModelSize, ModelSize,
                Theme.Icon("Glow", "box_glow", GlowSize).Tinted(glow).At(Alignment.MiddleCenter),
                Theme.Icon("Base", $"box_u{grade}_base", ModelSize).At(Alignment.MiddleCenter),
                Theme.Icon("Lid", $"box_u{grade}_lid", ModelSize).At(Alignment.MiddleCenter))
            .With(new FadeGroup(), animator, new AnimationEvent(), new SoundUI());
    }

    /// <summary>Shut, and breathing a little while it waits for the first tap.</summary>
    private static MotionClip Stand() =>
        new MotionClip("stand").Looping()
            .On("Base").ScaleY((0f, 1f), (0.9f, 1.03f), (1.8f, 1f))
            .On("Lid").Y((0f, 0f), (0.9f, 3f), (1.8f, 0f))
            .On("Glow").Alpha((0f, 0f));

    /// <summary>The latch gives, the lid flies up and fades, and light spills out while the crate settles.</summary>
    private static MotionClip Open() =>
        new MotionClip("open")
            .Cue(0.05f, static box => box.Require<AnimationEvent>().PlaySoundRewardboxOpen())
            .On("Base").ScaleY((0f, 1f), (0.08f, 0.86f, Ease.OutQuad), (0.2f, 1.06f, Ease.OutQuad), (0.36f, 1f))
            .On("Lid").Y((0f, 0f), (0.08f, -6f), (0.4f, LidFlight, Ease.OutQuad))
            .Angle((0f, 0f), (0.08f, 0f), (0.4f, -28f, Ease.OutQuad))
            .Alpha((0f, 1f), (0.25f, 1f), (0.45f, 0f))
            .On("Glow").Alpha((0f, 0f), (0.12f, 0f), (0.3f, 0.9f, Ease.OutQuad))
            .Scale((0f, 0.4f), (0.12f, 0.4f), (0.45f, 1f, Ease.OutBack))
            .Angle((0f, 0f), (3f, 45f, Ease.Linear));

    /// <summary>Drops in from above, lands with a bump, and then hovers.</summary>
    private static MotionClip Idle() =>
        new MotionClip("idle").Then("hover")
            .Cue(0.3f, static box => box.Require<SoundUI>().PlaySupplyboxReceive())
            .Y((0f, 160f), (0.3f, 0f, Ease.InQuad))
            .Alpha((0f, 0f), (0.1f, 1f))
            .On("Base").ScaleY((0f, 1f), (0.3f, 1f), (0.38f, 0.85f, Ease.OutQuad), (0.55f, 1f, Ease.OutBack))
            .On("Glow").Alpha((0f, 0f), (0.3f, 0f), (0.55f, 0.5f));

    private static MotionClip Hover() =>
        new MotionClip("hover").Looping()
            .Y((0f, 0f), (1f, 8f), (2f, 0f))
            .On("Glow").Alpha((0f, 0.5f), (1f, 0.7f), (2f, 0.5f))
            .Angle((0f, 0f), (2f, RaySpacing, Ease.Linear));
}
