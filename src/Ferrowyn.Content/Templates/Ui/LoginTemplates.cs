/*
 * Builds the title screen as a single layer: the scenery, two logos in nearly the same place, a
 * heading, the message with its progress bar, the row of buttons and the small print. The second
 * logo, the heading and two of the side buttons are built hidden, so they can be shown later
 * without building anything. Logo puts the floating and all its glints into one looping clip.
 */
namespace Ferrowyn.Content.Templates.Ui;

/// <summary>The title screen: two rivals idling before the workshop, and the way into the game below.</summary>
[Templates]
public static class LoginTemplates
{
    private const float ButtonHeight = 80f;

    /// <summary>
    /// The message and its bar reach from about 72 to 152 above the lower edge and the buttons from
    /// 64 to 144, so they would overlap if shown together.
    /// </summary>
    public static SceneObject LayoutLogin() =>
        Layer("LayoutLogin",
            TitleScenery.Build(),
            Logo(LoginParts.ImageTitle, "title_logo", y: 218, glints: [new(300, 84), new(-148, -16), new(44, 100)]),
            Logo(LoginParts.ImageTitleKorean, "title_logo_korean", y: 214,
                glints: [new(226, 113), new(-65, -18), new(49, 121)])
                .Hidden(),
            Theme.Heading(LoginParts.TextTitle, 36).Sized(400, 48).At(Alignment.MiddleCenter, y: 56).Hidden(),
            MessageOverBar().At(Alignment.LowerCenter, y: 112),
            Row(gap: 24,
                Theme.Button(LoginParts.ButtonLogin, Tone.Confirm).FontSize(38).Sized(304, ButtonHeight),
                SideButton(LoginParts.ButtonTransfer),
                SideButton(LoginParts.ButtonLoginZarva).Hidden(),
                SideButton(LoginParts.ButtonLoginZarvaAccount).Hidden()).At(Alignment.LowerCenter, y: 64),
            SmallPrint(LoginParts.TextVersion).At(Alignment.LowerCenter, y: 28),
            SmallPrint(LoginParts.TextNotice).At(Alignment.LowerCenter, y: 8));

    /// <summary>The bar is the message's child, so the two make room for the buttons together.</summary>
    private static SceneObject MessageOverBar() =>
        Theme.Text(LoginParts.TextMessage, 26).Sized(560, 40).With(
            Theme.Gauge("Progress", Palette.Gold, bar: LoginParts.ImageProgress).Sized(560, 32)
                .At(Alignment.LowerCenter, y: -40));

    private static SceneObject SideButton(string name) =>
        Theme.Button(name, Tone.Select).FontSize(22).Sized(224, ButtonHeight);

    private static SceneObject SmallPrint(string name) => Theme.Caption(name).Tinted(Color.FromRgb(0xc9a98c));

    /// <summary>It floats a little, and the light catches one corner after another.</summary>
    private static SceneObject Logo(string name, string sprite, float y, Vector2[] glints)
    {
        const float seconds = 6f;
        const float glintSeconds = 0.7f;

        var logo = Theme.Image(name, sprite).At(Alignment.MiddleCenter, y: y);
        // This track moves the logo itself, so it must come before the first call of On, which
        // turns the tracks after it to a child.
        var idle = new MotionClip("idle").Looping().Y((0f, 0f), (seconds / 2f, -6f), (seconds, 0f));
        foreach (var (index, place) in glints.Index())
        {
            // The clip finds each glint by name, so the names must differ within a logo.
            var glint = $"Glint{index}";
            // Three glints start at 1, 3 and 5 seconds. The half step leaves the last one time to
            // finish, at 5.7, before the loop restarts at 6; with five glints it would no longer
            // fit.
            var start = (index + 0.5f) * seconds / glints.Length;
            logo.With(Theme.Image(glint, "title_glint").At(Alignment.MiddleCenter, place.X, place.Y));
            idle.On(glint)
                .Scale((start, 0f), (start + glintSeconds / 2f, 1f), (start + glintSeconds, 0f))
                .Angle((start, 30f), (start + glintSeconds, -30f, Ease.Linear));
        }

        return logo.With(new Animator(idle));
    }
}
