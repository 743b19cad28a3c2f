/*
 * Checks that the space key, with a Tank component in the scene, pushes a separate body forward
 * and leads to an error about the rocket.
 */
namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class TankTests
{
    [Fact]
    public void Space_shoves_the_body_forward_and_asks_for_a_rocket_above_it()
    {
        using var game = GameDriver.AtTitle();
        // Without gravity the body does not fall, so its vertical velocity can be expected to stay
        // at 0.
        var body = new SceneObject("body") { LocalPosition = new(0f, 30f, 0f) }
            .With(new Body { GravityScale = 0f }, new CircleCollider { Radius = 0.5f })
            .EnterScene();
        new SceneObject("Trial").With(new Tank()).EnterScene();
        game.RunFrames(2);

        game.KeyDown(Key.Space);
        game.RunFrames(2);
        game.KeyUp(Key.Space);

        Assert.True(body.Require<Body>().Velocity.X > 0f);
        Assert.Equal(0f, body.Require<Body>().Velocity.Y, tolerance: 0.001f);

        // The game brings no rocket: nothing puts this trial into a scene of its own.
        game.ExpectError("Rocket");
    }
}
