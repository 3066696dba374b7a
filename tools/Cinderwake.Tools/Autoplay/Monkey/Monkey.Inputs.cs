using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>The inputs it picks from, each as a player would give it.</summary>
public sealed partial class Monkey
{
    void ClickControl()
    {
        var controls = UIDriver.Clickable();
        if (controls.Count == 0)
        {
            ClickAnywhere();
            return;
        }
        var lured = dice.NextDouble() < 0.35 ? controls.FindAll(IsLure) : [];
        var control = lured.Count > 0 ? lured[dice.Next(lured.Count)] : dice.NextDouble() < CuriousShare ? Curious(controls) : controls[dice.Next(controls.Count)];
        Count("click", control.Name);
        var known = Known(control);
        clicked[known] = clicked.GetValueOrDefault(known) + 1;
        var top = Top;
        game.Click(control);
        // A rich player who has paid for a promotion waits to see whether it took, which the smithy tells him only once the
        // anvil has rung out: left at once, the screen never says.
        if (isRich && top is PanelType.PanelPromote && control is CostButton && Top is PanelType.PanelPromote)
        {
            Count("watch");
            game.Run(2.5f);
        }
    }

    // Mostly what it has pressed least on this screen, as a player finds out what each button does; a rich player, who has every
    // mode open and nothing to follow, goes most of all for what he has never pressed there. The cells of a grid, which it cannot
    // tell apart, share their presses among them.
    Control Curious(List<Control> controls)
    {
        var keys = controls.ConvertAll(Known);
        var alike = keys.CountBy(key => key).ToDictionary();
        var weights = keys.Select(key => clicked.GetValueOrDefault(key) is var presses && presses == 0 && isRich ? UnpressedWeight
            : 1.0 / (1 + (double)presses / alike[key])).ToArray();
        var roll = dice.NextDouble() * weights.Sum();
        for (var index = 0; index < controls.Count; index++)
        {
            if ((roll -= weights[index]) < 0)
                return controls[index];
        }
        return controls[^1];
    }

    // A button is known by its screen, its name and the words on it, less their figures: the offers of a carousel or the cells of
    // a list share one name, and a countdown on a button leaves it the same button. A button dulled until what it does can be done
    // is another button to it once it lights up, as a player tries again what he found he could not do yet.
    static string Known(Control control)
    {
        var words = string.Concat(control.Node.GetAllInChildren<Label>().Take(2).Select(label => label.Text))
            .Where(letter => !char.IsDigit(letter));
        var look = control is Button { Color: var color } && color != Color.White ? "/dulled" : "";
        return $"{Top}/{control.Name}/{string.Concat(words)}{look}";
    }

    bool IsLure(Control control) =>
        Array.Exists(isRich ? RichLures : Lures, lure => control.Name.Contains(lure, StringComparison.OrdinalIgnoreCase));

    // It reads what a screen shows for some seconds, while its carousels turn and what it started plays out.
    void Linger()
    {
        Count("linger");
        game.Run(Between(1.5f, 9f));
    }

    // It turns the pages of whatever has arrows, several at a time, to see what lies behind them.
    void Browse()
    {
        var arrows = UIDriver.Clickable().FindAll(control => control.Name is "Next" or "Back");
        if (arrows.Count == 0)
        {
            ClickControl();
            return;
        }
        var arrow = arrows[dice.Next(arrows.Count)];
        Count("browse", arrow.Name);
        for (var page = dice.Next(1, 12); page > 0 && UIDriver.ReachablePoint(arrow) != null; page--)
        {
            game.Click(arrow);
            game.Run(Between(0.3f, 0.8f));
        }
    }

    void ClickAnywhere()
    {
        var point = new Vector2(dice.NextSingle(), dice.NextSingle()) * Display.Size;
        Count("tap", $"{point.X:0},{point.Y:0}");
        game.Click(point);
    }

    void PressGameKey()
    {
        var key = BattleKeys[dice.Next(BattleKeys.Length)];
        Count("key", $"{key}");
        game.Press(key, ticks: dice.Next(1, 40));
    }

    void Escape()
    {
        Count("escape");
        game.Press(Key.Escape);
    }

    void Scroll()
    {
        var views = UIDriver.All<ScrollView>().Where(view => view.IsActiveAndEnabled).ToList();
        if (views.Count == 0)
        {
            PressGameKey();
            return;
        }
        var view = views[dice.Next(views.Count)];
        if (dice.NextDouble() < 0.5)
        {
            Count("wheel", view.Name);
            game.Wheel(view, dice.Next(-4, 5));
        }
        else
        {
            Count("drag", view.Name);
            game.Drag(view, new Vector2(dice.Next(-300, 300), dice.Next(-300, 300)));
        }
    }

    void TypeSomething()
    {
        var fields = UIDriver.All<TextInput>().Where(field => field.Interactable && UIDriver.ReachablePoint(field) != null).ToList();
        if (fields.Count == 0)
        {
            ClickControl();
            return;
        }
        var field = fields[dice.Next(fields.Count)];
        Count("type", field.Name);
        game.Click(field);
        game.Type(Words[dice.Next(Words.Length)] + new string('m', dice.Next(0, 3) == 0 ? 60 : 0));
        game.Press(TypingKeys[dice.Next(TypingKeys.Length)]);
        game.Press(dice.Next(2) == 0 ? Key.Enter : Key.Tab);
    }

    void Resize()
    {
        var size = Sizes[dice.Next(Sizes.Length)];
        Count("resize", $"{size.X}x{size.Y}");
        Display.Size = size;
        game.Tick();
    }

    void Minimise()
    {
        Count("minimise");
        GameLoop.SetPaused(true);
        game.Tick();
        game.Skip(TimeSpan.FromMinutes(dice.Next(1, 90)));
        GameLoop.SetPaused(false);
        game.Tick();
    }

    void SleepPastMidnight()
    {
        var now = Time.UtcNow;
        Count("midnight");
        game.Skip(now.Date.AddDays(1).AddSeconds(dice.Next(1, 120)) - now);
    }

    void Quit()
    {
        Count("quit");
        // Now and then a rich player comes back to find that the server asks for a newer build than his.
        isOutdated = isRich && dice.Next(StartsToANewerBuild) == 0;
        Restart();
    }

    void Restart()
    {
        keys.Rest();
        Display.Size = Sizes[0];
        game = game.Restart();
        if (isRich)
            WinEveryChristmasPoint();
        AfterLaunch?.Invoke(game);
    }

    /// <summary>Told that his build is too old, a player takes the way to the store, updates the game and starts it again.</summary>
    void UpdateTheBuild()
    {
        Count("update");
        if (Array.Find(Answers, MenuPlayer.CanClick) is { } answer)
            game.Click(answer);
        game.Run(Between(0.05f, 0.35f));
        isOutdated = false;
        Restart();
    }

    // What the server says of the builds it takes, as the game reads it on each start: a newer one than this while it is outdated.
    void AskForTheBuild()
    {
        var overrides = LocalRemoteConfig.Instance.Overrides;
        if (!isOutdated)
        {
            overrides.Remove(GameRemoteConfig.new_version_update);
            return;
        }
        var newer = BuildSetup.Load().VersionCode + 1;
        overrides[GameRemoteConfig.new_version_update] =
            $$"""{ "version_game": {{newer}}, "version_game_name": "1.{{newer}}", "version_feature": {{newer}}, "version_feature_name": "1.{{newer}}" }""";
    }
}
