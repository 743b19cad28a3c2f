/*
 * Sets up a bare yard, runs a match by hand and checks both its result and what the replay
 * recorded. Recording must begin before match.Start and end before the data is read back.
 */
using Newtonsoft.Json.Linq;
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class MatchTests
{
    [Fact]
    public void A_side_that_starts_with_nothing_is_beaten_with_an_empty_gauge_recorded_once()
    {
        using var game = Open();
        Append(Add("Frame2x4", 0f, 1f), "Frame1x1");
        Add("Frame1x1", 6f, 1f, side: Block.Side.Enemy);
        Registry.Run();
        game.RunFrames(2);

        var match = Match.Instance;
        Replay.Instance.BeginRecord();
        match.Start();
        // Keeps updating after the match is lost, so a gauge recorded at every update would show
        // up as extra records.
        for (var tenth = 0; tenth < 10; tenth++)
        {
            game.RunSeconds(0.1);
            match.Update();
        }

        Replay.Instance.EndRecord();
        Assert.Equal((Match.Result.Win, 1f, 0f), (match.GetResult(), match.GetP1Percentage(), match.GetP2Percentage()));

        using var reader = new Util.UnGzipper(Replay.Instance.GetData());
        List<JToken> records = [];
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            if (JObject.Parse(line) is { } frame && (string?)frame["key"] == ReplayHP.Key)
                records.Add(frame["value"]!);
        }

        Assert.Equal("""[{"side":1,"hp":0.0}]""", new JArray(records).ToString(Newtonsoft.Json.Formatting.None));
    }
}
