namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>
/// Reads and rasterises, behind the loading screen, what a fight may bring on. The map preloads its own enemies. It takes a
/// few frames, so that the loading screen goes on moving.
/// </summary>
public static class BattlePreloader
{
    private const int TemplatesPerFrame = 40;
    private const int EffectsReadPerFrame = 40;

    private static readonly string[] SharedFolders = ["Effect/", PathConstants.Effect(""), PathConstants.Bullet("")];

    public static IEnumerator Run(params UnitType[] heroes)
    {
        foreach (Node root in SceneManager.Roots)
        {
            Renderer.WarmTree(root);
            Widget.WarmTree(root);
        }
        yield return Display.NextFrame();
        WarmDialogues();
        WarmFoesNames();
        yield return Display.NextFrame();
        // A fallen hero may be offered a revive before the fight is decided, and a player may pause at any time.
        MenuManager.Instance.Prepare(PanelType.PopupRevive);
        MenuManager.Instance.Prepare(PanelType.PopupPause);
        UIInputController.WarmToasts();
        yield return Display.NextFrame();

        // The first battle reads every effect, and the pictures it sizes its particles by: so many a frame. Every battle takes
        // those frames, read or not, since foes think on every so many ticks: a fight that began some ticks later than it would
        // in a fresh process would not be the same fight for the same seed.
        int warmed = 0;
        foreach (string effect in Vfx.Names)
        {
            Vfx.Warm(Vfx.Get(effect));
            if (++warmed % EffectsReadPerFrame == 0) yield return Display.NextFrame();
        }

        var shared = Templates.All.Where(template => SharedFolders.Any(template.Path.StartsWith)).ToList();
        for (int i = 0; i < shared.Count; i++)
        {
            Renderer.WarmTree(shared[i].Build());
            if (i % TemplatesPerFrame == TemplatesPerFrame - 1) yield return Display.NextFrame();
        }
        foreach (UnitType hero in heroes)
        {
            if (hero == UnitType.None) continue;
            yield return Display.NextFrame();
            WarmHero(hero);
        }
        BattleManager.Instance.BattleSceneManager.WarmHidden();
    }

    // What the map's talk will show, read from its triggers, the ones not yet switched on included.
    private static void WarmDialogues()
    {
        if (TutorialManager.InstanceOrNull?.Dailog is not { } dialog) return;
        foreach (Node root in SceneManager.Roots)
        {
            foreach (TriggerDialog talk in root.GetAllInChildren<TriggerDialog>(includeInactive: true))
                dialog.Warm(talk.Lines);
        }
    }

    // The banner that names a boss as the hero comes upon it, and the bar that may name any foe of the map's.
    private static void WarmFoesNames()
    {
        BattleSceneManager hud = BattleManager.Instance.BattleSceneManager;
        foreach (Node root in SceneManager.Roots)
        {
            foreach (TriggerBattleTitle title in root.GetAllInChildren<TriggerBattleTitle>(includeInactive: true))
                hud.BattleTitle.Warm(title.Title);
        }
        foreach (UnitType foe in MapController.InstanceOrNull?.ListEnemiesType ?? [])
            hud.HpBoss.Warm(foe);
    }

    private static void WarmHero(UnitType type)
    {
        UnitUserData looks = UnitManager.Instance.GetData(type, level: -1).UserData;
        Node hero = Templates.Build(UnitTemplates.PathOf(type));
        Renderer.WarmTree(hero);
        Skeleton figure = hero.GetInChildren<Skeleton>(includeInactive: true)!;
        figure.SetSkin([.. new[] { looks.GetCostumeSkin(), looks.GetWeaponSkin() }.Where(figure.HasSkin)]);
        figure.Warm();
        // A passive shows on the HUD once it reports stacks, which only one the hero has unlocked can do.
        IEnumerable<int> passives = hero.GetAllInChildren<HeroPassive>(includeInactive: true)
            .Select(passive => passive.Id).Where(looks.IsSkillPassiveUnlocked).Distinct();
        BattleManager.Instance.BattleSceneManager.WarmHero(type, passives);
    }
}
