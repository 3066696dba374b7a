/*
 * Drives the hero through the keys, the on-screen stick and buttons, the pause menu and the layout
 * editor, and checks what reaches him. Tests enter a stage, send input, let a set time of game
 * pass and then read the hero or the controls. Where the very tick matters they use SendKey and
 * Tick; the Click and Escape helpers run on for 0.4 seconds. Cooldowns, silences and waits are
 * therefore measured in seconds run since the last step, and changing one wait shifts the checks
 * that follow it.
 */
namespace Cinderwake.Tests.Game.UI.Battle;

public sealed class ControlTests : BattleScreenTest
{
    [Theory]
    [InlineData(Key.Space, AnimationTagType.attack)]
    [InlineData(Key.Enter, AnimationTagType.attack)]
    [InlineData(Key.LeftShift, AnimationTagType.jump)]
    [InlineData(Key.Up, AnimationTagType.jump)]
    [InlineData(Key.S, AnimationTagType.dash)]
    [InlineData(Key.Q, AnimationTagType.skill)]
    public void AKeyActsOnTheTickItIsPressed(Key key, AnimationTagType tag)
    {
        Enter();
        // The key goes down and a single tick follows, so an action that began one tick late would
        // fail here.
        Input.SendKey(key, down: true);
        game.Tick();
        Assert.True(Hero.IsAnimTag(tag), $"{Hero.AnimationType}");
    }

    // A skill that locks its own button while it lasts, as Eleanor's stance does, keeps cooling under the lock: its seconds would
    // show through the lock's shade, so they wait until the lock goes.
    [Fact]
    public void ALockedSkillShowsNoSecondsThroughItsLock()
    {
        Enter();
        Input.SendKey(Key.Q, down: true);
        game.Tick();
        Input.SendKey(Key.Q, down: false);
        game.Run(0.5f);
        var ring = Controls.CountDowSkills[0];
        // The ring must be showing seconds before the lock, or the empty text under it would prove
        // nothing. About 0.9 seconds pass in all, so the skill still has to be cooling at the last
        // check.
        Assert.NotEqual("", ring.SecondsShown);
        Controls.SetActiveSkill(0, false);
        game.Run(0.2f);
        Assert.Equal("", ring.SecondsShown);
        Controls.SetActiveSkill(0, true);
        game.Run(0.2f);
        Assert.NotEqual("", ring.SecondsShown);
    }

    /// <summary>Each keycap drawn over advice that tells the player to jump makes the hero jump.</summary>
    [Theory]
    [InlineData("hint_jump")]
    [InlineData("hint_updraft")]
    [InlineData("hint_blind")]
    public void TheKeysOverAdviceToJumpAreKeysThatJump(string term)
    {
        Enter();
        // Ties the case to its reason: if the advice stops speaking of jumping, its keys no longer
        // have to jump and the case should go.
        Assert.Contains("jump", GameLocalize.GetText($"tutorial/{term}"), StringComparison.OrdinalIgnoreCase);
        foreach (var cap in GameLocalize.GetText($"tutorial/{term}_keys").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // One second lets the jump of the cap before end. The grounded check then makes sure
            // that the jump tag seen below comes from this cap and is not left over.
            game.Run(1);
            Assert.True(Hero.IsGrounded, $"{term}: the hero is still in the air before {cap}");
            Input.SendKey(KeyOf(cap), down: true);
            game.Tick();
            Input.SendKey(KeyOf(cap), down: false);
            Assert.True(Hero.IsAnimTag(AnimationTagType.jump), $"{term}: {cap} gives {Hero.AnimationType}");
        }
    }

    /// <summary>
    /// Keycaps bear the names printed on the keys, which read alike in every language, but the arrow keys' names are English words:
    /// their caps show the arrows, whatever the language, while the advice's texts go on naming the keys.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void TheArrowKeysOverAdviceShowArrowsAndNoWords(string language)
    {
        TextStore.Instance.Language = language;
        Enter(stage: 5);
        List<string> captions = [.. SceneManager.FindAll<HintSign>().SelectMany(sign => sign.KeyCaptions)];
        // The stage must hold a sign with a down arrow. Without this, an empty list of captions
        // would pass the checks for missing words.
        Assert.Contains("\u2193", captions);
        foreach (Key arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
        {
            string caption = GameLocalize.KeyCaption(arrow.ToString());
            Assert.DoesNotContain(arrow.ToString(), captions);
            // Runes are read instead of chars, so a symbol stored as a surrogate pair is judged as
            // one character.
            Assert.False(caption.EnumerateRunes().Any(System.Text.Rune.IsLetter), $"{arrow} shows as \"{caption}\"");
        }
    }

    /// <summary>
    /// The cap "Shift" is taken as the left key. Other caps must spell a member of Key, as "Up"
    /// does, because Enum.Parse throws on a word it does not know.
    /// </summary>
    private static Key KeyOf(string cap) => cap == "Shift" ? Key.LeftShift : Enum.Parse<Key>(cap);

    [Fact]
    public void KeysTypedIntoAFieldOverTheBattleDoNotReachTheHero()
    {
        Enter();
        Input.IsTyping = true;
        // Press and release are both sent while typing is on, so the battle sees neither half. Q
        // starts a skill within one tick when typing is off, so one tick is enough to show that it
        // was held back.
        Input.SendKey(Key.Q, down: true);
        game.Tick();
        Input.SendKey(Key.Q, down: false);
        Input.IsTyping = false;
        Assert.False(Hero.IsAnimTag(AnimationTagType.skill), $"{Hero.AnimationType}");
    }

    [Fact]
    public void SpaceHeldStrikesWithoutQueueingOrChargingAndFCharges()
    {
        Enter();
        var (struck, charged, queued) = (false, false, 0);
        Input.SendKey(Key.Space, down: true);
        // Sixty ticks are one second of holding. The flags latch and the queue keeps its highest
        // value, so a charge or a queued blow that lasted a single tick is still caught.
        for (var tick = 0; tick < 60; tick++)
        {
            game.Tick();
            struck |= Hero.IsAnimTag(AnimationTagType.attack);
            charged |= Hero.AnimationType == AnimationType.attack_charge;
            queued = Math.Max(queued, Hero.NumberOnAttack);
        }
        Input.SendKey(Key.Space, down: false);
        Assert.Equal((true, false, 0), (struck, charged, queued));
        // The last strike must be over before F is pressed, so that the charge starts from a hero
        // at rest.
        game.Run(1);

        game.Press(Key.F);
        Assert.Equal(AnimationType.attack_charge, Hero.AnimationType);
    }

    [Fact]
    public void AStrikeWhileWalkingOnGoesTheWayTheHeroWalksEvenWithAFoeAtHisBack()
    {
        Enter();
        // The goblin stands 1.5 units to the left with its AI off, so it neither walks away nor
        // strikes.
        var behind = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Goblin, Hero.Position - new Vector2(1.5f, 0), 1);
        behind.SetCanAI(false);
        game.Run(1.5f);

        Input.SendKey(Key.D, down: true);
        game.Run(0.1f);
        // The hero has walked right for 0.1 seconds, so the goblin is put back to exactly 1.5
        // units behind him just before the blow.
        behind.SetPosition(Hero.Position - new Vector2(1.5f, 0));
        game.Press(Key.Space);
        Assert.Equal((true, 1), (Hero.IsAnimTag(AnimationTagType.attack), Math.Sign(Hero.Direction.X)));
        game.Run(0.6f);
        Input.SendKey(Key.D, down: false);
        // Facing right at the start is not enough: full health after another 0.6 seconds shows
        // that the strike did not turn round and land on the foe behind.
        Assert.Equal(behind.MaxHealth, behind.Health);
    }

    [Fact]
    public void TheAxisTheStickAndTheButtonsAllWorkTheHero()
    {
        Enter();
        Assert.True(Walk(Key.D) > 1);
        Assert.True(Walk(Key.Left) < -1);
        Assert.True(Hero.IsLeft && Hero.IsAnimTag(AnimationTagType.idle));

        game.Drag(Controls.Joystick, new Vector2(6, 0), hold: true);
        // A pull of 6 reads as 2, and the layout test below pulls by -30 and reads -2, so the
        // length of the pull beyond the stick's reach adds nothing.
        Assert.Equal(new Vector2(2, 0), Controls.CachedInput);
        // The drag was held, so the pointer is still down. It has to be let go before the next
        // click can press a button.
        Input.SendKey(Key.Pointer, down: false);
        game.Run(0.3f);

        game.Click("Attack");
        Assert.True(Hero.IsAnimTag(AnimationTagType.attack));
    }

    [Fact]
    public void ASkillEmptiesItsRingWhichRefillsWithItsCooldown()
    {
        Enter();
        var ring = Controls.CountDowSkills[0];
        game.Press(Key.Q);
        game.Run(ring.SkillActive!.cooldown / 2);
        Assert.False(ring.CanSkill);
        Assert.InRange(ring.FillAmount, 0.4f, 0.6f);

        // This press comes at half the cooldown and must be refused: the stage's count of skills
        // used stays at 1. It must not restart the clock either, since 0.5 + 0.6 = 1.1 cooldowns
        // fill the ring only when counted from the first press.
        game.Press(Key.Q);
        Assert.Equal(1, BattleStartData.Instance.StageRequipments.Single(c => c.Type == StageRequimentType.UsingSkill).Quantity);
        game.Run(ring.SkillActive.cooldown * 0.6f);
        Assert.Equal((true, 1f), (ring.CanSkill, ring.FillAmount));
    }

    [Fact]
    public void TheFirstChangeOfHeroWaitsFiveSecondsLaterOnesTenAndAFallenReserveNever()
    {
        // The unlock and the reset come before Enter. In a battle entered without them Mirianne
        // stays locked and G does nothing.
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BattleStartData.Instance.ResetData();
        Enter();
        // The waits add up, since each call runs on from the last. G is refused at the start and
        // works 5 seconds later; 5.2 seconds after that it brings Cedric back. Nine seconds after
        // his return it is refused, and 1.2 more, 10.2 in all, let it through.
        Assert.Equal(UnitType.Cedric, ChangeAfter(0));
        Assert.Equal(UnitType.Mirianne, ChangeAfter(5));
        Assert.Equal(UnitType.Cedric, ChangeAfter(5.2f));
        Assert.Equal(UnitType.Cedric, ChangeAfter(9));
        Assert.Equal(UnitType.Mirianne, ChangeAfter(1.2f));

        // Mirianne falls and Cedric takes her place without a key. Eleven seconds is longer than
        // the longest wait, so the refusal comes from her fall and not from the clock.
        Hero.Slay();
        Assert.Equal(UnitType.Cedric, ChangeAfter(11));
        Assert.Equal(BaseData.Instance.GetIconHeroDie(), Controls.Buttons[ControlLayout.ChangeHero].Icon!.Sprite);

        UnitType ChangeAfter(float seconds)
        {
            game.Run(seconds);
            game.Press(Key.G);
            return Hero.UnitType;
        }
    }

    /// <summary>A player who strikes, dashes or jumps as he changes hero may hit both keys on one tick.</summary>
    [Theory]
    [InlineData(Key.Space, AnimationTagType.attack)]
    [InlineData(Key.S, AnimationTagType.dash)]
    [InlineData(Key.LeftShift, AnimationTagType.jump)]
    public void KeysStruckOnOneTickAllAct(Key other, AnimationTagType tag)
    {
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BattleStartData.Instance.ResetData();
        Enter();
        game.Run(5.2f);
        // Hero reads the battle's current player on each use, so Cedric is kept here to be asked
        // about his own action after the change.
        var before = Hero;
        Input.SendKey(other, down: true);
        Input.SendKey(Key.G, down: true);
        // Both keys are down before this one tick, so neither may swallow the other: the old hero
        // starts his move and the new one is in play.
        game.Tick();
        Input.SendKey(other, down: false);
        Input.SendKey(Key.G, down: false);
        Assert.Equal((UnitType.Mirianne, true), (Hero.UnitType, before.IsAnimTag(tag)));
    }

    [Fact]
    public void ASecondSilenceKeepsTheSkillsLockedUntilItEnds()
    {
        Enter();
        Hero.OnSilent!(true, 1);
        game.Run(0.5f);
        // The first silence would end at 1 second and this one ends at 2.5. Q is refused at 1.5,
        // when only the second still holds, and works at 2.6.
        Hero.OnSilent(true, 2);
        game.Run(1);
        game.Press(Key.Q);
        Assert.False(Hero.IsSkilling);
        game.Run(1.1f);
        game.Press(Key.Q);
        Assert.True(Hero.IsSkilling);
    }

    /// <summary>A silence that ends before its time, lifted or ended by a fall, takes the lock on the skills and the change with it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASilenceCutShortGivesTheSkillsAndTheChangeBackAtOnce(bool byFall)
    {
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BattleStartData.Instance.ResetData();
        Enter();
        // A real effect is laid on the hero, where the test above calls OnSilent itself, because
        // lifting it and falling under it both act on the effect.
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/SilentEffect"), new EffectData(null, Hero, 30, Hero.MiddlePosition));
        game.Run(0.3f);
        game.Press(Key.Q);
        Assert.Equal((false, true), (Hero.IsSkilling, Controls.ChangeHeroLock.ActiveSelf));
        if (byFall)
        {
            Hero.Slay();
            // The reserve comes in by herself when the silenced hero falls, so the checks below
            // are then made on Mirianne.
            game.RunUntil(() => Hero.UnitType == UnitType.Mirianne);
            game.Run(1);
        }
        else
        {
            Hero.RemoveEffects(EffectType.Silent);
            game.Run(0.1f);
        }

        Assert.False(Hero.IsStatus(StatusType.Silent));
        Assert.False(Controls.ChangeHeroLock.ActiveSelf);
        game.Press(Key.Q);
        Assert.True(Hero.IsSkilling);
    }

    [Fact]
    public void NoKeyWorksWhilePausedOrWhileTheControlsAreOutAndASkipGivesThemBack()
    {
        Enter();
        Escape();
        Assert.Equal((PanelType.PopupPause, 0f), (Top, Time.Scale));
        game.Press(Key.Q);
        Escape();
        // The skill is checked after time flows again, so a press made during the pause and merely
        // put off would be caught too.
        Assert.Equal((null, 1f, false), (Top, Time.Scale, Hero.IsSkilling));

        var completed = false;
        Battle.CutSceneBoss.ShowCutSceneBossStart(() => completed = true, 5, default);
        game.Run(1);
        game.Press(Key.Q);
        // The distance is rounded to a tenth, so a drift below 0.05 still counts as standing.
        Assert.Equal((0f, false), (MathF.Round(Walk(Key.D), 1), Hero.IsSkilling));

        Click("common/skip");
        game.Run(8);
        Assert.True(Controls.Joystick.CanDrag && Walk(Key.D) > 1);
        // The skip hands the controls back without calling the scene's own callback.
        Assert.False(completed);
    }

    [Fact]
    public void AnEditedLayoutKeepsThePauseAndIsThereAfterARestart()
    {
        Enter();
        // Read before the editor opens, so that the moved place can be measured from it after the
        // restart.
        var designed = Controls.GetPositionButtons()[ControlLayout.Jump];
        Escape();
        Click("setting/edit_controls");
        var jump = MenuManager.Instance.GetPanel<PanelEditButtonController>()!.Buttons[ControlLayout.Jump];
        game.Drag(jump, new Vector2(-300, -120));
        Click(GameLocalize.GetText("setting/big_buttons"));
        Click(GameLocalize.GetText("setting/floating_joystick"));
        Assert.Equal(0, Time.Scale);
        Click("setting/save_layout");
        Assert.Equal((PanelType.PopupPause, 0f), (Top, Time.Scale));
        Escape();
        Assert.Equal(1, Time.Scale);

        // The new game replaces the field, so that Dispose ends the one now running.
        game = game.Restart().Boot();
        Enter();
        // The saved place follows the drag one to one, within 1 unit, and choosing big buttons
        // does not shift it.
        Assert.True(Vector2.Distance(designed + new Vector2(-300, -120), Controls.GetPositionButtons()[ControlLayout.Jump]) < 1);
        Assert.True(Controls.Joystick.IsFloating);
        game.Drag(Controls.Joystick, new Vector2(-30, 0), hold: true);
        Assert.Equal(new Vector2(-2, 0), Controls.CachedInput);
    }

    [Fact]
    public void TheEditorDropsUnsavedChangesAndItsResetKeepsTheWeaponEffectChoice()
    {
        (ControlLayout.Saved.IsBigSize, ControlLayout.Saved.DisableWeaponEffect) = (true, true);
        // Both choices are set beforehand so that the reset has one to undo, the size, and one to
        // leave alone, the weapon effect.
        Enter();
        Escape();
        Click("setting/edit_controls");
        Click(GameLocalize.GetText("setting/hide_blood"));
        Click("Close");
        Assert.False(ControlLayout.Saved.HideBlood);

        Click("setting/edit_controls");
        Click("setting/reset_layout");
        Click("Yes");
        // The reset acts once Yes is clicked, with no click on save, and the battle under the
        // editor is still paused.
        Assert.Equal((false, true, 0f), (ControlLayout.Saved.IsBigSize, ControlLayout.Saved.DisableWeaponEffect, Time.Scale));
    }
}
