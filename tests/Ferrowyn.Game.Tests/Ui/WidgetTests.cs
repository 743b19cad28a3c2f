/*
 * Plays small widgets in a driven game and checks what they show after clicks, camera changes and
 * time. A test puts a widget on the canvas with Show, or into the scene with SceneObject.Create,
 * then moves the game on with RunFrames or RunSeconds and reads the result. Where no time is run
 * between an action and its check, the effect has to be immediate.
 */
namespace Ferrowyn.Game.Tests.Ui;

public sealed class WidgetTests : WidgetBench
{
    [Fact]
    public void A_latching_button_and_a_delayed_one_act_on_the_way_down()
    {
        var presses = 0;
        var toggle = new ToggleButton();
        Show(Plate("Auto").With(toggle, new ButtonOnPress { clickDelay = 0.5f, onPressed = () => presses++ }));

        Game.MouseDown(Screen.Bounds.Center);
        // The toggle has already changed while the button is held; the other action still waits
        // out its half second.
        Assert.Equal((true, 0), (toggle.isOn, presses));

        Game.MouseUp();
        Game.RunSeconds(0.5);
        Game.MouseDown(Screen.Bounds.Center);
        Assert.Equal((false, 1), (toggle.isOn, presses));
    }

    [Fact]
    public void Followers_keep_to_their_place_in_the_world_as_the_camera_zooms()
    {
        Show(new SceneObject("UI").With(UiRect.Stretched(), new UI { Enabled = false }));
        var pin = Show(Plate("Pin").With(new StickInWorld { position = new(5f, 0f, 0f), scale = true }));
        var region = Show(Plate("Region").With(new StickyRegionInWorld { size = new(2f, 1f, 0f) }));

        // The expected values work out at 36 canvas units for each world unit: 5 gives 180, and
        // the region of 2 by 1 gives 72 by 36.
        Camera.Main.HalfHeight = 10f;
        Game.RunFrames();

        Near.Equal(new Vector3(180f, 0f, 0f), pin.LocalPosition);
        Near.Equal(new Vector3(0.5f, 0.5f, 1f), pin.LocalScale);
        Near.Equal(new Vector2(72f, 36f), region.Require<UiRect>().Size);
    }

    [Fact]
    public void A_tap_marker_swells_as_it_fades_out_and_is_its_own_size_when_shown_again()
    {
        var tap = new TapGesture();
        var marker = Show(Plate("Tap").With(tap));
        tap.Show();
        Game.RunSeconds(0.2);
        Assert.Equal(1f, marker.Require<Picture>().Color.A, tolerance: 0.001f);

        tap.Hide();
        Game.RunSeconds(0.2);
        Assert.True(marker is { Active: false, LocalScale.X: > 1f, LocalPosition.Y: < 0f });

        tap.Show();
        Assert.Equal((true, Vector3.One), (marker.Active, marker.LocalScale));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, false)]
    public void A_gauge_blinks_only_while_it_is_low_but_not_empty(float value, bool blinks)
    {
        var back = new SpriteView();
        var gauge = new Gauge { foreground = new("Bar"), background = new SceneObject("Back").With(back) };
        SceneObject.Create("Gauge").Add(gauge).Set(value);
        Game.RunFrames(5);

        Assert.Equal(blinks, back.Color.R > 0.5f);
    }

    [Fact]
    public void A_pause_stops_the_rocking_but_not_the_spinning()
    {
        var (rocker, spinner) = (Show(Plate("A").With(new TweenRotate())), Show(Plate("B")));
        Game.RunSeconds(1);
        // The spinner joins only after time is stopped, so its 45 degrees come wholly from the
        // paused second, while the rocker must still stand near 15.
        GameTime.Scale = 0f;
        spinner.Add<TweenRotateInfinite>();
        Game.RunSeconds(1);

        Near.Equal(new Vector2(15f, 45f), new Vector2(rocker.LocalAngle, spinner.LocalAngle), tolerance: 1f);
    }

    [Fact]
    public void Faders_wait_before_they_fade_and_a_sprite_starts_again_when_it_is_shown_again()
    {
        var view = new SpriteView();
        var sprite = SceneObject.Create("Hint").With(view, new SpriteFader { timeToWait = 0.5f });
        var curtain = Show(Plate("Curtain").With(new UIFader()));

        // The sprite waits 0.5 seconds and has then faded for 0.25, which leaves an alpha of 0.75.
        Game.RunSeconds(0.75);
        Near.Equal(new Vector2(0.75f, 0.5f), new Vector2(view.Color.A, curtain.Require<Picture>().Color.A), 0.05f);

        Game.RunSeconds(1);
        Assert.Equal((0f, false), (view.Color.A, curtain.Active));

        sprite.Active = false;
        sprite.Active = true;
        Assert.Equal(Color.White, view.Color);
    }
}
