/*
 * Feeds the development console through the log and directly, then reads the label that it writes
 * to.
 */
using Console = Ferrowyn.Game.Ui.Development.Console;

namespace Ferrowyn.Game.Tests.Ui;

public sealed class ConsoleTests : WidgetBench
{
    private readonly Label label = new() { RichText = true };
    private readonly Console console = new();

    /// <summary>
    /// The label sits below the console's own object, inside a scroll view.
    /// </summary>
    public ConsoleTests() => Show(new SceneObject("Console").With(console).With(
        Plate("ScrollRect").With(new ScrollView()).With(new SceneObject("TextConsole").With(label))));

    [Fact]
    public void Lines_from_any_thread_are_cut_short_and_their_tags_are_not_obeyed()
    {
        var longest = new string('x', 100);
        var other = new Thread(() => Log.Plain("<b>bold</b>"));
        other.Start();
        // Joining fixes the order of the lines.
        other.Join();
        Log.Plain(longest);
        // At 101 characters this is one over the limit, so it is cut to 100 and marked, while the
        // line before stays whole.
        Log.Warning(longest + "y");
        Game.RunFrames();

        console.DestroyNow();
        Log.Plain("unheard");
        Game.RunFrames();

        Assert.Equal(
            $"Console attached\n<b>bold</b>\n{longest}\n{longest} ...\n", label.PlainText.Replace("\u2060", ""));
    }

    [Fact]
    public void From_the_31st_entry_each_drops_one_line_and_a_cut_trace_keeps_its_colour()
    {
        console.HandleLog("failed", "at A\nat B", LogKind.Exception);
        Append(29);
        Assert.StartsWith(
            "Console attached\n<color=red>failed</color>\n<color=orange>at A\nat B</color>\n", label.Text);

        // The exception and 29 lines make 30 entries, and nothing is dropped. Three more drop
        // three lines: the greeting, the message and "at A". The rest of the trace must then get
        // its opening colour tag back.
        Append(3);
        Assert.StartsWith("<color=orange>at B</color>\nline\n", label.Text);

        void Append(int count)
        {
            for (var i = 0; i < count; i++)
                console.HandleLog("line", "", LogKind.Plain);
        }
    }
}
