/*
 * Plays combat effects on dummies in a sparring ground and captures them at chosen ticks. Each
 * shot opens its own game, spawns its units or bullets, lets time run and then captures, so the
 * waits decide what is caught in the air. Statuses and bullets are found by building the templates
 * and looking at their components, so a new template of either kind is picked up without a list to
 * maintain.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Hits, statuses and bullets on real units, at the size they have in play.</summary>
public sealed class CombatShots : IShotSource
{
    const int PerPicture = 6;

    public IEnumerable<Shot> Shots() => [
        new("combat-hit", Hit), new("combat-statuses", Statuses), new("combat-bullets", Bullets), new("combat-edges", Edges),
    ];

    static HeadlessGame Open(ShotStage stage) => new SparringGround(stage.Start(HeadlessGame.DataOnly())).Game;

    static void Hit(ShotStage stage)
    {
        var game = Open(stage);
        var hero = SparringDummy.Spawn(-3, TeamType.Ally);
        DynamicUnit[] foes = [SparringDummy.Spawn(-0.4f), SparringDummy.Spawn(2), SparringDummy.Spawn(4.4f), SparringDummy.Spawn(6.8f)];
        foreach (var foe in foes)
            foe.UpdateFlip(hero.Position);
        game.Run(0.5f);
        // Each foe shows a different outcome: a magic hit, a shield with a block, and a pure hit
        // followed by a heal.
        foes[1].TakeDamage(412, DamageType.Magic, AttackType.Skill_1, hero, foes[1]);
        foes[2].AddShield(300);
        foes[3].TakeDamage(600, DamageType.Pure, AttackType.Bonus, hero, foes[3]);
        foes[3].DoHeal(120);
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/BloodGroundEffect"), foes[1].MiddlePosition);
        HUDTextManager.Instance.ShowBlock(foes[2].MiddlePosition);
        hero.Play(AnimationType.attack);
        // The swing is given a moment before the blow below lands, so that the picture shows the
        // hero in mid-attack.
        game.Run(0.17f);
        // A crit rate of 1 makes the blow that may crit do so each time.
        hero.CritRate = 1;
        foes[0].TakeDamage(484, DamageType.Physic, AttackType.Melee, hero, foes[0], canCrit: true);
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/BloodEffect"), foes[0].MiddlePosition);
        game.Tick(3);
        stage.Capture("1");
        // The second picture stands 12 ticks after the blow, the first 3.
        game.Tick(9);
        stage.Capture("2");
    }

    /// <summary>Numbers over units that stand at either edge of the view, and one struck high up near its top.</summary>
    static void Edges(ShotStage stage)
    {
        var game = Open(stage);
        // The units are placed from the camera's own view, so they stay 0.1 inside its edges if
        // its size changes.
        var view = Camera.Main!.View;
        DynamicUnit[] units = [SparringDummy.Spawn(view.Min.X + 0.1f, TeamType.Ally), SparringDummy.Spawn(view.Max.X - 0.1f)];
        game.Run(0.5f);
        HUDTextManager.Instance.ShowText("+68", units[0].MiddlePosition, "LifeSteal");
        HUDTextManager.Instance.ShowText("1,284", units[1].MiddlePosition, "PhysicCrit");
        HUDTextManager.Instance.ShowText("412", new Vector2(view.Center.X, view.Max.Y - 0.2f), "Physic");
        game.Tick(12);
        stage.Capture("1");
        game.Tick(24);
        stage.Capture("2");
    }

    static void Statuses(ShotStage stage)
    {
        var game = Open(stage);
        // Only templates whose effect has a particle are kept, as the others would have none to
        // show.
        var statuses = Templates.All.Where(template => template.Build().Get<DynamicEffect>() is { EffectParticle: not null });
        foreach (var (page, templates) in statuses.Chunk(PerPicture).Index())
        {
            // Six units stand 2.9 apart, from -7.25 to 7.25, centred on zero.
            var units = templates.Select((_, index) => SparringDummy.Spawn(index * 2.9f - 7.25f)).ToList();
            game.Run(0.3f);
            foreach (var (template, unit) in templates.Zip(units))
            {
                GamePlayUtility.GetAndInitEffect(template, new BurnEffectData(null, unit, 2.4f, default, 10));
                Caption(unit.Node.AddChild("Caption", new Vector2(0, -0.6f)), template.Name.Replace("Effect", ""));
            }

            game.Run(2.2f);
            stage.Capture($"{page + 1}");
            // The page's units are removed and the game runs on, so that they are gone before the
            // next page spawns in the same places.
            units.ForEach(unit => unit.Node.Destroy());
            game.Run(3);
        }
    }

    static void Bullets(ShotStage stage)
    {
        var game = Open(stage);
        // Sixteen fill the grid of four by four below; further templates are left out.
        var templates = Templates.All.Where(template => template.Build().Get<ArrowBullet>() is not null).Take(16);
        List<(ArrowBullet Bullet, string Name)> flying = [];
        foreach (var (index, template) in templates.Index())
        {
            // Whole-number division gives the row: index 5 is column 1, row 1, so it starts at -4
            // across and 2.6 above the floor.
            var start = new Vector2(index % 4 * 3.8f - 7.8f, SparringGround.FloorY + 1 + index / 4 * 1.6f);
            var end = start + new Vector2(12, 0);
            var bullet = GamePlayUtility.GetAndInitBullet<ArrowBullet>(template, new BulletData(null, start, end), arrow =>
            {
                // At speed 10 the 12 units of the path take 1.2 seconds, so the 0.3 run below
                // catches a steady bullet about 3 units along.
                arrow.Speed = 10;
                (arrow as ReturnBullet)?.Path = [end];
            });
            flying.Add((bullet, template.Name));
        }

        game.Run(0.3f);

        // Under each bullet where it is now, level, however the bullet itself is turned.
        foreach (var (bullet, name) in flying)
            Caption(new Node("Caption").At(bullet.Position.X, bullet.Position.Y - 0.6f).Attach(), name);
    }

    static void Caption(Node node, string text) =>
        node.Add(new TextRenderer { Text = text, Style = TextRenderer.DefaultStyle with { Size = 24, Outline = 3 } });
}
