/*
 * Checks how strongly a blast moves the camera effect, how that strength adds up and fades, and
 * when it alters the picture. Intensities are read directly from App.cameraEffect at the base,
 * first with game time stopped and then running. The game is then relaunched at high quality,
 * because the vignette and swirl stay off below it.
 */
namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class CameraEffectTests
{
    [Fact]
    public void A_blast_counts_by_its_distance_along_the_view_adds_up_to_a_cap_and_fades_only_while_time_runs()
    {
        using var game = GameDriver.AtBase();
        var effect = App.cameraEffect!;
        var camera = Camera.Main;

        // In view sizes to the side; the height of the blast does not matter.
        var (x, size) = (camera.Object.Position.X, camera.HalfHeight);
        // Full strength holds at 1.5 view sizes, halves at 2 and is gone at 2.5, equally on both
        // sides.
        foreach (var (sizes, counts) in new[] { (0f, 1f), (-1.5f, 1f), (2f, 0.5f), (-2f, 0.5f), (2.5f, 0f), (4f, 0f) })
            Assert.Equal(counts, effect.GetIntensity(new Vector3(x + sizes * size, 40f, 0f)), tolerance: 0.001f);

        var here = camera.Object.Position;
        effect.ApplyEffect(here, shake: 0.7f, shock: 0.7f);
        // Two blasts of 0.7 would make 1.4, but the sum is held at 1.
        effect.ApplyEffect(here, shake: 0.7f, shock: 0.7f);
        Assert.Equal((1f, 1f), (effect.shakeIntensity, effect.shockIntensity));

        GameTime.Scale = 0f;
        game.RunFrames(10);
        Assert.Equal((1f, 1f), (effect.shakeIntensity, effect.shockIntensity));

        // Shake fades by 2 a second and shock by 0.8; below the high quality the shock leaves the picture alone.
        GameTime.Scale = 1f;
        // After a quarter second shake is 1 - 2 × 0.25 = 0.5 and shock is 1 - 0.8 × 0.25 = 0.8.
        game.RunSeconds(0.25);
        Assert.Equal(0.5f, effect.shakeIntensity, tolerance: 0.05f);
        Assert.Equal(0.8f, effect.shockIntensity, tolerance: 0.05f);
        Assert.False(camera.Object.Require<Vignette>().Enabled || camera.Object.Require<Swirl>().Enabled);

        App.Instance.quality.Value = (int)App.QualityOptions.High;
        game.Relaunch();
        game.WaitForBase();
        // Camera and effect are fetched again, since the earlier references belong to the game
        // before the relaunch.
        camera = Camera.Main;
        App.cameraEffect!.ApplyShock(camera.Object.Position, 1f);
        game.RunFrames(2);
        Assert.True(camera.Object.Require<Vignette>().Enabled && camera.Object.Require<Swirl>().Enabled);
        // A full shock fading by 0.8 a second lasts 1.25 s, so both effects must be off by now.
        game.RunSeconds(1.5);
        Assert.False(camera.Object.Require<Vignette>().Enabled || camera.Object.Require<Swirl>().Enabled);
    }
}
