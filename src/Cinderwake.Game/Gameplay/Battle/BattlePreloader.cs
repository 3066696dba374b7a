namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>Reads and rasterises, behind the loading screen, what a fight may bring on. The map preloads its own enemies.</summary>
public static class BattlePreloader
{
    private static readonly string[] SharedFolders = ["Effect/", PathConstants.Effect(""), PathConstants.Bullet("")];

    public static void Run(params ReadOnlySpan<UnitType> heroes)
    {
        foreach (Node root in SceneManager.Roots)
        {
            Renderer.WarmTree(root);
            Widget.WarmTree(root);
        }
        foreach (string effect in Vfx.Names) Vfx.Warm(Vfx.Get(effect));
        foreach (Template template in Templates.All.Where(template => SharedFolders.Any(template.Path.StartsWith)))
            Renderer.WarmTree(template.Build());
        foreach (UnitType hero in heroes)
            if (hero != UnitType.None) WarmHero(hero);
    }

    private static void WarmHero(UnitType type)
    {
        UnitUserData looks = UnitManager.Instance.GetData(type, level: -1).UserData;
        Node hero = Templates.Build(UnitTemplates.PathOf(type));
        Renderer.WarmTree(hero);
        Skeleton figure = hero.GetInChildren<Skeleton>(includeInactive: true)!;
        figure.SetSkin([.. new[] { looks.GetCostumeSkin(), looks.GetWeaponSkin() }.Where(figure.HasSkin)]);
        figure.Warm();
    }
}
