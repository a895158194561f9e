/*
 * Tests the menu where each of four seats is given to a human (1), the computer (2) or nobody (0).
 * Tapping ColorN moves seat N on to its next kind, and Comenzar shows once two seats are taken.
 * The choice is kept in the static MenuParchis.instance, which stays readable after the menu scene
 * has gone; loading the menu again empties it, so a test that calls Menu() starts from four empty
 * seats.
 */
using Velmora.Games.Parchis;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

public class MenuParchisTests
{
    private static Engine Menu() => TestEngine.WithGame("MenuParchis", before: e =>
    {
        // Comenzar needs a scene named Parchis to go to; an empty one is enough here and is added
        // only if none is registered.
        if (!e.Scenes.Exists("Parchis"))
            e.Scenes.Register("Parchis", _ => { });
    });

    /// <summary>
    /// The button is found by name even while it is hidden, so its absence from the screen is read
    /// from ActiveSelf.
    /// </summary>
    private static bool StartShown(Engine e) => e.Scene.FindByName("Comenzar")!.ActiveSelf;

    [Fact]
    public void Taps_on_a_colour_go_through_human_computer_and_nobody_with_their_pictures()
    {
        var e = Menu();
        var button = e.Scene.FindByName("Color0")!.Require<Button>();

        var seen = new List<(int Kind, string Picture)>();
        for (var i = 0; i < 3; i++)
        {
            e.TapButton("Color0");
            seen.Add((MenuParchis.instance!.getArrayNumber(0), button.Picture!.Name));
        }

        Assert.Equal([(1, "seat-human"), (2, "seat-computer"), (0, "seat-nobody")], seen);
    }

    [Fact]
    public void The_start_button_shows_exactly_while_two_seats_are_taken()
    {
        var e = Menu();
        Assert.False(StartShown(e));

        e.TapButton("Color0");
        Assert.False(StartShown(e));
        e.TapButton("Color1");
        // The second tap makes seat 1 a computer, which counts as taken just as a human does; the
        // third empties it and leaves only one seat taken.
        e.TapButton("Color1");
        Assert.True(StartShown(e));
        e.TapButton("Color1");
        Assert.False(StartShown(e));
    }

    [Fact]
    public void Setting_a_seat_directly_updates_the_start_button_but_not_the_picture()
    {
        var e = Menu();
        e.TapButton("Color0");

        // Sets seat 2 without going through its button, so the start button follows while the
        // picture of Color2 stays as it was.
        MenuParchis.instance!.modificarVerde(1);

        Assert.True(StartShown(e));
        Assert.Equal("seat-nobody", e.Scene.FindByName("Color2")!.Require<Button>().Picture!.Name);
    }

    [Fact]
    public void The_seats_stay_readable_in_the_game_and_a_new_visit_starts_all_empty()
    {
        var e = Menu();
        e.TapButton("Color0");
        e.TapButton("Color3");
        e.TapButton("Color3");

        e.TapButton("Comenzar");

        Assert.Equal("Parchis", e.Scenes.ActiveName);
        // The menu scene has been left by now. One tap on Color0 gave 1 and two taps on Color3
        // gave 2.
        Assert.Equal([1, 0, 0, 2], Enumerable.Range(0, 4).Select(MenuParchis.instance!.getArrayNumber));
        e.Scenes.LoadNow("MenuParchis");
        Assert.Equal([0, 0, 0, 0], Enumerable.Range(0, 4).Select(MenuParchis.instance!.getArrayNumber));
        Assert.False(StartShown(e));
    }

    [Fact]
    public void Seats_from_the_command_line_are_read_as_if_chosen_and_a_menu_visit_replaces_them()
    {
        MenuParchis.UseSeats([2, 2, 0, 1]);
        Assert.Equal(1, MenuParchis.instance!.getArrayNumber(3));

        // Loading the menu is all that is needed to replace the seats, so the engine it returns is
        // not used.
        Menu();

        Assert.Equal(0, MenuParchis.instance!.getArrayNumber(3));
    }
}
