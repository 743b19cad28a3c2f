/*
 * Wires two relays into a ring with a horn at its end, and checks through the horn's animation and
 * cooldown that one signal gets through and does not circle.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class SignalTests
{
    [Fact]
    public void Relays_that_feed_each_other_pass_a_value_once_and_sound_the_horn_at_the_end()
    {
        using var game = Open();
        SceneObject.Create(nameof(TutorialManager)).Add<TutorialManager>();
        var first = Add("Receiver", 0f, 1f);
        var second = Append(first, "Receiver");
        var horn = Append(second, "Horn");
        (first.inputChannel, first.outputChannels[0]) = (5, 6);
        (second.inputChannel, second.outputChannels[0], second.outputChannels[1]) = (6, 5, 8);
        // The channels now form a ring, 5 to 6 and back to 5, and the second relay also sends on
        // 8.
        Registry.Run();
        game.RunSeconds(2);

        Registry.signalChannels.Signal(Block.Side.Mine, inputChannel: 5, 1);
        game.RunSteps(1);

        var animator = horn.Object.Require<Animator>();
        Assert.Equal("active", animator.CurrentState);
        Assert.Equal(1f, Registry.signalChannels.ChannelCooldownRatio(Block.Side.Mine, 8), tolerance: 0.05f);
        game.Screenshot("horn-through-relays");

        // The horn rests for two seconds after it has sounded.
        Registry.signalChannels.Signal(Block.Side.Mine, inputChannel: 5, 0);
        game.RunSeconds(1);
        Registry.signalChannels.Signal(Block.Side.Mine, inputChannel: 5, 1);
        game.RunSteps(1);
        // One of the two seconds has passed, so half the rest is left. Had the second signal
        // started the rest anew, this would be near 1.
        Assert.Equal(0.5f, Registry.signalChannels.ChannelCooldownRatio(Block.Side.Mine, 8), tolerance: 0.05f);
    }
}
