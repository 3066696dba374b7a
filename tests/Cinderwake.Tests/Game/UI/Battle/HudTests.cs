/*
 * Checks what the battle screen shows over the fight: health, names, markers, effect icons,
 * banners, dialogs, hints, clocks and combos. Most tests enter a stage, bring about one situation
 * and read the HUD's own parts or the labels on screen. Where a thing may be wrong for a single
 * tick, the test looks at each tick and counts the bad ones. Two tests draw part of the scene into
 * a mesh, with NoTexture standing behind the atlas, and judge the geometry.
 */
namespace Cinderwake.Tests.Game.UI.Battle;

public sealed class HudTests : BattleScreenTest
{
    [Fact]
    public void OnlyANewLowOfHealthCountsAsAHitAndALivingHeroNeverReadsZero()
    {
        Enter(stage: 4);
        // The shares trace the rule: 0.8 is a new low and counts, 1 is a heal, 0.9 is a loss but
        // above the low of 0.8, and 0.5 is a new low. That makes two.
        foreach (var share in new[] { 0.8f, 1, 0.9f, 0.5f })
            Hero.Health = Hero.MaxHealth * share;
        Assert.Equal(2, BattleStartData.Instance.StageRequipments[0].Quantity);
        // Cut to a whole number this would read 0, so the label must lift it to 1 while the hero
        // lives.
        Hero.Health = 0.4f;
        Assert.True(UIDriver.Shows($"1/{(int)Hero.MaxHealth}"));
    }

    // The name under the hero's health is the longest a player may choose, in the widest letters, in one word or in three.
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWW")]
    [InlineData("WWWWWW WWWWW WWWWW")]
    public void TheLongestNameIsShownWholeUnderTheHerosHealth(string longest)
    {
        Player.SettingRoammingData.UserName = longest;
        Enter();
        // Beside the face of a hero in reserve, as a team of two has it.
        Hud.Node.GetInChildren<UIHeroStatus>()!.ShowReserve(BaseData.Instance.GetIconHeroDie());
        game.Run(0.2f);
        // Single fails unless exactly one label carries the whole name, so a shortened text does
        // not pass.
        var name = UIDriver.All<Label>().Single(label => label.Text == longest);
        Assert.Equal((false, 1), (name.Layout.Overflows, name.Layout.LineCount));
        // Its last letter and outline end inside the column under the health bar, which is as far as the status reaches.
        var column = name.Node.Parent!.Parent!.Require<Widget>().Bounds;
        // The outline is drawn outside the text's bounds, so it is added before comparing with the
        // column's edge.
        Assert.True(name.TextBounds.Right + name.Style.Outline <= column.Right, $"{name.TextBounds} in {column}");
    }

    [Fact]
    public void TheBossBarTheMarkersAndTheStatusIconsFollowTheirUnits()
    {
        Enter();
        // Thirty units to the right is out of sight, which is what earns a marker on that side.
        var goblin = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Goblin, Hero.Position + new Vector2(30, 0), 1);
        goblin.SetCanAI(false);
        game.Run(3);
        // An ordinary foe's health must not raise the boss bar.
        Hud.UpdateHealthEnemy(goblin);
        Assert.False(Hud.HpBoss.Node.ActiveSelf);
        var markers = Hud.Node.GetInChildren<UIEnemyVisible>()!;
        Assert.Equal((0, 1), (markers.CountMarkers(isLeft: true), markers.CountMarkers(isLeft: false)));
        // Taking the controls away hides the markers too. They are given back before the last
        // check, so that the zero there is due to the goblin's death.
        Controls.SetCanDrag(false);
        game.Run(0.6f);
        Assert.Equal(0, markers.CountMarkers(isLeft: false));
        Controls.SetCanDrag(true);

        // Three blinds are laid, two of them on the hero, yet both counts below come to one.
        foreach (var victim in new[] { goblin, Hero, Hero })
            GamePlayUtility.GetAndInitEffect(Templates.Find("Effect/BlindEffect")!, victim, 2, 1, goblin);
        Assert.Equal((1, 1), (Hud.BattleEffects.Count, SceneManager.Find<BattleEffects>()!.Icons.Count()));
        goblin.Slay();
        game.Run(2.5f);
        Assert.Equal((0, 0), (Hud.BattleEffects.Count, markers.CountMarkers(isLeft: false)));
    }

    /// <summary>
    /// A crowd that comes into sight together, or leaves it together, is counted again once, and its markers are right by the end
    /// of that very tick.
    /// </summary>
    [Fact]
    public void ACrowdThatEntersOrLeavesSightTogetherIsMarkedByTheEndOfThatTick()
    {
        Enter();
        var markers = Hud.Node.GetInChildren<UIEnemyVisible>()!;
        // The twelve stand 0.2 apart, from 2 to 4.2 units right of the hero, so all are in sight
        // at first. The shift of 40 takes every one of them out on the same tick.
        var crowd = Enumerable.Range(0, 12).Select(i =>
            (BaseEnemy)UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Goblin, Hero.Position + new Vector2(2 + 0.2f * i, 0), 1)).ToList();
        crowd.ForEach(foe => foe.SetCanAI(false));
        game.Run(1);
        Assert.All(crowd, foe => Assert.True(foe.IsVisiableCamera));
        Assert.Equal(0, markers.CountMarkers(isLeft: false));

        crowd.ForEach(foe => foe.Position += new Vector2(40, 0));
        // One tick only: a recount put off until the next one would still show the old number
        // here.
        game.Tick();
        Assert.All(crowd, foe => Assert.False(foe.IsVisiableCamera));
        Assert.Equal((0, 12), (markers.CountMarkers(isLeft: true), markers.CountMarkers(isLeft: false)));

        crowd.ForEach(foe => foe.Position -= new Vector2(40, 0));
        game.Tick();
        Assert.All(crowd, foe => Assert.True(foe.IsVisiableCamera));
        Assert.Equal(0, markers.CountMarkers(isLeft: false));
    }

    /// <summary>A foe that fell in sight and is called again from the pool beyond the screen's edge is marked at that edge.</summary>
    [Fact]
    public void AFoeBackFromThePoolOutOfSightIsMarkedAtTheEdge()
    {
        Enter();
        var markers = Hud.Node.GetInChildren<UIEnemyVisible>()!;
        var first = (BaseEnemy)UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Vampire_Crossbowman, Hero.Position + new Vector2(3, 0), 1);
        first.SetCanAI(false);
        game.Run(1);
        Assert.True(first.IsVisiableCamera);
        first.Slay();
        // The body has to leave the scene before the next spawn, or the pool would have nothing to
        // hand back.
        game.RunUntil(() => !first.Node.ActiveSelf, seconds: 10);

        var again = (BaseEnemy)UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Vampire_Crossbowman, Hero.Position - new Vector2(25, 0), 1);
        again.SetCanAI(false);
        game.Run(1);
        // Proves that the pool gave back the same foe. With a fresh one, a sighting left over from
        // its last life could not be tested.
        Assert.Same(first, again);
        Assert.False(again.IsVisiableCamera);
        Assert.Equal(1, markers.CountMarkers(isLeft: true));
    }

    /// <summary>
    /// The hero trial, whose dummies never fall, says how to leave it, by the pause menu's own button; a stage, which ends by itself,
    /// does not.
    /// </summary>
    [Fact]
    public void TheHeroTrialSaysHowToLeaveIt()
    {
        Enter();
        var hint = GameLocalize.GetText("campaign/sparring_hint");
        Assert.False(UIDriver.Shows(hint));
        DataUtility.TryHero(UnitType.Mirianne);
        // The trial is entered through a scene change, so the hint is waited for, up to 20
        // seconds.
        game.RunUntil(() => UIDriver.Shows(hint), seconds: 20);
        Assert.Contains(GameLocalize.GetText("campaign/main_menu"), hint);
    }

    /// <summary>
    /// A boss's name banner keeps its whole time though his bar comes into view while it is up, as it does when his entrance is
    /// skipped; the bar waits with his name.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    public void ABossNameBannerKeepsItsTimeAndHisBarNamesHimOnceItHasGone(int stage)
    {
        Enter(stage);
        var title = SceneManager.Find<TriggerBattleTitle>()!;
        // The hero is set one unit short of the trigger and just above the floor. No key is
        // pressed: his place alone raises the banner.
        Hero.SetPosition(new(title.Node.Position.X - 1, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => Hud.BattleTitle.IsShowing);
        var raised = Time.NowExact;
        game.RunUntil(() => Battle.CutSceneBoss.IsShowing, seconds: 1);
        game.Run(0.5f);
        // The game's own Click is used because the helper would run on for 0.4 seconds that the
        // loop below could not watch.
        game.Click("common/skip");
        var barWhileUp = false;
        // The limit of 10 seconds ends the loop if the banner sticks, and the range check then
        // fails.
        while (Hud.BattleTitle.IsShowing && Time.NowExact - raised < 10)
        {
            game.Tick();
            barWhileUp |= Hud.HpBoss.Node.ActiveSelf && Controls.IsShowHUD;
        }

        // Without the bar and the HUD in view during the banner, the case this test is about has
        // not come up.
        Assert.True(barWhileUp);
        Assert.InRange(Time.NowExact - raised, UIBattleTitle.WholeTime - 0.05, UIBattleTitle.WholeTime + 0.05);
        game.RunUntil(() => Hud.HpBoss.IsNameShown, seconds: 2);
    }

    /// <summary>As the HUD slides back after a boss's entrance, his name is never shown twice, by the banner and by his bar, nor cut at the top.</summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 12)]
    public void ABossNameIsShownOnceAndWholeAsHisBarSlidesIn(int chapter, int stage)
    {
        // Enter knows only the first chapter, so the stage is entered directly and given the same
        // half second.
        game.EnterStage(chapter, stage);
        game.Run(0.5f);
        var title = SceneManager.Find<TriggerBattleTitle>()!;
        Hero.SetPosition(new(title.Node.Position.X - 1, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => Hud.BattleTitle.IsShowing);
        var (twice, cut, named) = (0, 0, 0);
        // Runs until the name has been seen on 60 ticks, one second's worth, or 12 seconds are
        // over. The check on the count of 60 keeps a name that hardly showed from passing.
        for (var tick = 0; tick < 12 * 60 && named < 60; tick++)
        {
            game.Tick();
            // A bottom edge at or above 0 means the name is still wholly off the top of the
            // screen, where it can be neither doubled nor cut.
            if (!Hud.HpBoss.IsNameShown || Hud.HpBoss.NameBounds.Bottom <= 0)
                continue;
            named++;
            twice += Hud.BattleTitle.IsShowing ? 1 : 0;
            cut += Hud.HpBoss.NameBounds.Top < 0 ? 1 : 0;
        }

        Assert.Equal((60, 0, 0), (named, twice, cut));
    }

    [Fact]
    public void ADialogTypesThenCompletesThenMovesOnAndGivesTheControlsBack()
    {
        Enter();
        var (dialog, line, ended) = (TutorialManager.Instance.Dailog, GameLocalize.GetText("tutorial/tut_gate_1"), 0);
        dialog.SetData([new(DailogStepType.NPC, false, "tut_gate_1"), new(DailogStepType.None, true, "tut_gate_1")], () => ended++);
        dialog.Show();
        game.Run(0.6f);
        // After 0.6 seconds the first five letters are there and the whole line is not, so the
        // typing is caught midway.
        Assert.Equal((true, false, false), (UIDriver.Shows(line[..5]), UIDriver.Shows(line), Controls.IsShowHUD));
        Assert.True(UIDriver.Shows(GameLocalize.GetText("tutorial/speaker_npc")));
        game.Press(Key.Space);
        Assert.True(UIDriver.Shows(line));
        // The first press filled in the line; this one moves on to the second, which has no
        // speaker, so the name must go.
        game.Press(Key.Space);
        game.Run(0.1f);
        Assert.False(UIDriver.Shows(GameLocalize.GetText("tutorial/speaker_npc")));
        game.Press(Key.Space);
        Assert.False(UIDriver.Shows(line), "a key pressed as a line appears skipped its typing");

        // Three clicks are enough to fill in the line and close the dialog, and the count below
        // shows that the end is still reported once.
        for (var click = 0; click < 3; click++)
            game.Click("Dialog");
        game.Run(0.6f);
        Assert.Equal((1, false, true), (ended, dialog.Node.ActiveSelf, Controls.IsShowHUD));
    }

    [Fact]
    public void AHintWaitsWhileAStoryLineIsSpokenOverItAndShowsAgainAfter()
    {
        Enter(stage: 10);
        var trigger = SceneManager.FindAll<TriggerTutorial>().First(hint => hint.Parts.OfType<HintSign>().Any());
        // Called directly, so the hero need not walk to the hint.
        trigger.TriggerEnterBox();
        game.Run(0.5f);
        var draw = new DrawList(new Atlas((_, _) => new NoTexture()) { FrameBudget = TimeSpan.Zero });
        int Drawn()
        {
            draw.Begin(new Vector2(1280, 720), 1);
            var sign = trigger.Parts[0].Node.Position;
            // Puts the sign in the middle of the 1280 by 720 canvas at 100 pixels to the unit,
            // with y turned over because the world's y points up. A count of zero then means that
            // the hint is hidden, not that it is out of view.
            draw.PushTransform(Matrix3x2.CreateTranslation(-sign) * Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(640, 360));
            Renderer.DrawTree(draw, trigger.Node);
            draw.PopTransform();
            return draw.Mesh.IndexCount;
        }

        Assert.Equal(1, trigger.Parts[0].Alpha);
        Assert.True(Drawn() > 0);
        var dialog = TutorialManager.Instance.Dailog;
        dialog.SetData([new(DailogStepType.Cedric, true, "tut_gate_1")], null);
        dialog.Show();
        game.Run(0.6f);
        // The hint gives way by not being drawn at all; it comes back after Hide with no new
        // trigger.
        Assert.Equal(0, Drawn());
        dialog.Hide();
        game.Run(0.4f);
        Assert.True(Drawn() > 0);
    }

    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(7.9f, "0:07")]
    [InlineData(59, "0:59")]
    [InlineData(61, "1:01")]
    [InlineData(65, "1:05")]
    [InlineData(610.9f, "10:10")]
    [InlineData(6005, "100:05")]
    public void TheBattleClockShowsPlainMinutesAndTwoDigitSeconds(float seconds, string shown)
    {
        Enter();
        // The time is set and read with no tick between, so it cannot move on. Parts of a second
        // are dropped, 7.9 giving 0:07, and minutes run past an hour: 6005 is 100 times 60 and 5.
        Battle.TimePlaying = seconds;
        Assert.Equal(shown, Hud.GetTime());
    }

    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(9, "0:09")]
    [InlineData(-4, "0:00")]
    public void TheDungeonClockCountsDownToItsLimitInTheSameForm(int secondsLeft, string shown)
    {
        Enter();
        var start = BattleStartData.Instance;
        (start.DungeonType, start.DungeonLevel) = (DailyDungeonType.Gold, DailyDungeonLevel.Easy);
        // The half second puts the clock between two whole ones: with 65 asked for, 64.5 are left
        // and 1:05 is shown, so a second that has begun counts whole. With -4 the limit is passed
        // and the clock stays at 0:00.
        Battle.TimePlaying = start.GetDailyDungeonData().TimeLimitation - secondsLeft + 0.5f;
        Assert.Equal(shown, Hud.GetTime(GameMode.DailyDungeon));
    }

    [Fact]
    public void TheComboCountSwellsOnAHitWithoutTouchingTheRankOverIt()
    {
        Enter();
        var combo = UIBattleText.Instance;
        var campaign = BaseData.Instance.CampaignData;
        var touched = new List<string>();
        for (var hits = 2; hits < 60; hits++)
        {
            // A hit that brings a new rank is left out of the check below; only hits within a rank
            // must keep the count clear of the letters.
            bool rankUp = campaign.GetHitTextCombo(hits).ComboType != campaign.GetHitTextCombo(hits - 1).ComboType;
            combo.HandleOnDealDamage(hits, Hero, null);
            Label number = combo.Node.GetAllInChildren<Label>().Single(label => label.Text == $"{hits}");
            // The first look comes before any tick, so the swelling is watched from its very
            // start.
            for (var tick = 0; tick < 8; tick++, game.Tick())
            {
                // The rank is made of several images, joined here into one box. Screen y grows
                // downwards, so a count whose top is less than the box's bottom touches it.
                Rect letters = combo.Node.GetAllInChildren<Image>()
                    .Where(image => image.Node.IsActive && image.Sprite?.Name.Contains("#rank_") == true)
                    .Select(image => image.Bounds).Aggregate((a, b) => a.Union(b));
                if (!rankUp && number.Bounds.Top < letters.Bottom)
                    touched.Add($"{hits} hits, tick {tick}: the count's top at {number.Bounds.Top}, the letters' foot at {letters.Bottom}");
            }
        }

        Assert.Empty(touched);
    }

    /// <summary>Whoever speaks in the story stands in the dialog with the top of their head, and of what they hold, on the screen.</summary>
    [Fact]
    public void EverySpeakerOfTheStoryIsDrawnWhollyOnTheScreen()
    {
        Enter();
        var dialog = TutorialManager.Instance.Dailog;
        var cut = new List<string>();
        foreach (var speaker in Enum.GetValues<DailogStepType>().Where(step => step != DailogStepType.None))
        {
            foreach (var isLeft in new[] { true, false })
            {
                dialog.SetData([new DailogData(speaker, isLeft, "tut_gate_1")], null);
                dialog.Show();
                game.Run(0.5f);
                var view = dialog.Node.GetInChildren<UIHero>()!.Node.GetInChildren<WorldView>()!;
                // A speaker whose view holds no skeleton has no figure to measure.
                if (view.Node.GetInChildren<Skeleton>() is not { } figure)
                    continue;

                // Drawn as the view draws it, into the canvas.
                var draw = new DrawList(new Atlas((_, _) => new NoTexture()) { FrameBudget = TimeSpan.Zero });
                draw.Begin(new Vector2(1280, 720), 1);
                // The steps run left to right: from the world into the view's own space, then to
                // pixels with y turned over, then to the view's origin on the canvas. The zoom is
                // the view's height in pixels over the height of world it shows.
                Matrix3x2.Invert(view.Node.LocalToWorld, out var toLocal);
                float zoom = view.Size.Y / view.WorldHeight!.Value;
                draw.PushTransform(toLocal * Matrix3x2.CreateScale(zoom, -zoom) * Matrix3x2.CreateTranslation(view.Origin * view.Size + view.Bounds.Position));
                Renderer.DrawTree(draw, figure.Node);
                draw.PopTransform();
                // The smallest y is the highest point. Vertices whose top colour byte is 25 or
                // less are left out.
                float top = float.MaxValue;
                for (var i = 0; i < draw.Mesh.VertexCount; i++)
                {
                    if (draw.Mesh.Vertices[i].Color >> 24 > 25) top = Math.Min(top, draw.Mesh.Vertices[i].Position.Y);
                }
                // Reaching the screen is not quite enough: the figure must keep Space.S clear
                // above it.
                if (top < Space.S)
                    cut.Add($"{speaker} on the {(isLeft ? "left" : "right")}: drawn from {top:0} px");
                dialog.Hide();
                game.Run(0.4f);
            }
        }

        Assert.Empty(cut);
    }

    [Fact]
    public void TypingNeverShowsHalfATag()
    {
        var bubble = Ui.Create<UITutorialHero>();
        Ui.Layer(CanvasOrder.Scene, bubble.Node).Attach();
        var (label, seen) = (bubble.Node.GetInChildren<Label>(includeInactive: true)!, new HashSet<string>());
        bubble.SetData("Go <b>now</b>");
        // The label is read before each tick, and the set keeps each new text once, in the order
        // it first appeared, as nothing is removed from it.
        for (var tick = 0; tick < 100; tick++, game.Tick())
            seen.Add(label.Text);
        // A tag arrives whole in one step: "Go " is followed by "Go <b>", and "now" by the
        // complete closing tag.
        Assert.Equal(["Go", "Go ", "Go <b>", "Go <b>n", "Go <b>no", "Go <b>now", "Go <b>now</b>"], seen.ToList());
    }
}

/// <summary>Takes the pixels of a drawing and keeps none of them.</summary>
file sealed class NoTexture : ITexture
{
    /// <summary>
    /// The drawing tests read the mesh's vertices and indices, not its pixels, so dropping them
    /// changes no result.
    /// </summary>
    public void Upload(int x, int y, int width, int height, byte[] pixels) { }

    public void Dispose() { }
}

