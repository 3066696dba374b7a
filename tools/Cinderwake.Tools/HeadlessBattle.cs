using Cinderwake.Game.Gameplay.Modes.Arena;

namespace Cinderwake.Tools;

/// <summary>Takes a booted game into a battle the way the menus do, and moves it along.</summary>
public static class HeadlessBattle
{
    /// <summary>Chapter and stage count from 1. Returns once the hero can be controlled.</summary>
    public static BattleManager EnterStage(this HeadlessGame game, int chapter, int stage, ChapterMode mode = ChapterMode.Normal,
        CampaignType type = CampaignType.Normal)
    {
        BattleStartData start = BattleStartData.Instance;
        (start.GameMode, start.CampaignType, start.ChapterMode) = (GameMode.Campaign, type, mode);
        (start.MapID, start.StageID) = (chapter - 1, stage - 1);
        start.StartBattle();
        return game.EnterBattle();
    }

    /// <summary>An arena fight against a rival whose one hero is Mirianne at level 5; returns once that hero stands on the floor.</summary>
    public static ArenaManager EnterArena(this HeadlessGame game)
    {
        var rival = new ServerSurvivalUserData { PlayerId = 777, Name = "Rival", Score = 1000 };
        rival.SetUnitData(new UnitUserData(UnitType.Mirianne) { Level = 5 }, null);
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is { } foe && foe.Node.IsActive, seconds: 10);
        return ArenaManager.Instance;
    }

    /// <summary>Loads the battle that the start data describes.</summary>
    public static BattleManager EnterBattle(this HeadlessGame game)
    {
        bool isLoaded = false;
        PanelLoading.Instance.LoadScene(SceneNames.Battle, () => isLoaded = true);
        game.RunUntil(() => isLoaded);
        return game.WaitForHero();
    }

    public static BattleManager WaitForHero(this HeadlessGame game)
    {
        game.RunUntil(() => BattleManager.InstanceOrNull?.Player is { IsGrounded: true } hero && hero.IsAnimTag(AnimationTagType.idle));
        return BattleManager.Instance;
    }

    /// <summary>Sets the hero down inside a normal zone, counted from 0, and waits until its first enemy has spawned.</summary>
    public static ListSpawnEnemy EnterZone(this HeadlessGame game, int index)
    {
        ListSpawnEnemy zone = MapController.Instance.SpawnEnemies[index];
        MapBound trigger = zone.Bounds.First(bound => bound.boundType == MapBoundType.TriggerCollider);
        int before = BattleManager.Instance.NumberEnemyRemain;
        BattleManager.Instance.Player!.SetPosition(new(trigger.Box!.Min.X + 2, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => zone.IsTriger && (zone.EnemySpawned.Count > 0 || BattleManager.Instance.NumberEnemyRemain > before));
        return zone;
    }

    /// <summary>Enters a zone if need be, and slays whatever it brings on until it is cleared.</summary>
    public static void WinZone(this HeadlessGame game, int index)
    {
        ListSpawnEnemy zone = MapController.Instance.SpawnEnemies[index];
        if (!zone.IsTriger) game.EnterZone(index);
        float farWall = zone.Bounds.Max(bound => bound.Position.X);
        game.RunUntil(() =>
        {
            UnitManager.Instance.GetEnemies().FindAll(enemy => enemy.Position.X < farWall).ForEach(Slay);
            return zone.IsCleared;
        }, seconds: 90);
    }

    /// <summary>Sets the hero down on the stage's boss floor, and waits until the boss has made its entrance.</summary>
    public static BaseEnemy MeetBoss(this HeadlessGame game)
    {
        ListSpawnEnemy zone = game.EnterZone(MapController.Instance.SpawnEnemies.Count - 1);
        game.RunUntil(() => zone.EnemySpawned is [BaseEnemy { ApperEnd: true }, ..], seconds: 30);
        return (BaseEnemy)zone.EnemySpawned[0];
    }

    /// <summary>Fells a unit outright, whatever protects it.</summary>
    public static void Slay(this IUnit unit)
    {
        unit.IsImmortal = false;
        unit.SetCanTakeDamage(true);
        unit.TakeDamage(unit.MaxHealth * 10, DamageType.Pure, AttackType.Melee, null, unit);
    }
}
