namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>One-line bullet templates, registered under "Bullets/". Looks are names from content/effects.</summary>
public static class BulletTemplates
{
    const float DefaultSize = 0.5f;

    public static Template Get(string name) => Templates.Get(PathConstants.Bullet(name));

    /// <summary>Something that flies, with a hit box of that size (centred on <paramref name="offset"/>) and its impact.</summary>
    public static Template Missile(this TemplateRegistry templates, string name, Func<ArrowBullet> kind, string look,
        string? impact = "spark_small", string? impactSound = null, Vector2? size = null, Vector2 offset = default)
    {
        var impactEffect = impact is null ? null : templates.Visual($"Effect/{name}Impact", impact, sound: impactSound);
        return templates.Add(PathConstants.Bullet(name), () =>
        {
            var bullet = kind();
            bullet.ImpactEffectPrefab ??= impactEffect;
            return Build(bullet, new BoxCollider { Size = size ?? new Vector2(DefaultSize), Offset = offset }, look);
        });
    }

    /// <summary>A round hit area, sized by its data; one that follows sticks to its attacker.</summary>
    public static Template CircleArea(this TemplateRegistry templates, string name, string? look = null, bool follows = false) =>
        templates.Add(PathConstants.Bullet(name), () =>
            Build(follows ? new SphereDynamicBullet() : new SphereBullet(), new CircleCollider(), look));

    /// <summary>A box-shaped hit area, sized by its data.</summary>
    public static Template BoxArea(this TemplateRegistry templates, string name, string? look = null) =>
        templates.Add(PathConstants.Bullet(name), () => Build(new BoxBullet(), new BoxCollider(), look));

    /// <summary>The inactive object round a bullet, for templates that add to it.</summary>
    public static Node Build(IBullet bullet, Collider collider, string? look)
    {
        collider.IsTrigger = true;
        return new Node("", look is null ? null : Vfx.Create(look)).SetActive(false).With(collider, bullet);
    }
}

/// <summary>The bullets that any unit may use: the named ones, and one of each other kind.</summary>
public sealed class CommonBullets : ITemplateSource
{
    public void Register(TemplateRegistry t)
    {
        t.CircleArea(BulletIdConstants.SphereCollider);
        t.CircleArea(BulletIdConstants.SphereDynamicCollider, follows: true);
        t.BoxArea(BulletIdConstants.BoxCollider);
        t.Add(PathConstants.Bullet(BulletIdConstants.BindingTrap), () =>
            BulletTemplates.Build(new TrapBullet(), new CircleCollider { Radius = 0.7f }, "trap"));

        t.Missile(BulletIdConstants.Arrow, () => new ArrowBullet { Speed = 14, IsShowImpactOnFinsh = false }, "missile_arrow");
        t.Missile(BulletIdConstants.IceArrow, () => new ArrowBullet { Speed = 14 }, "missile_shard", "shards_small", "ice");
        t.Missile(BulletIdConstants.FirringArrow, () => new ArrowBullet { Speed = 14 }, "missile_fire_arrow", "explosion_small");
        t.Missile(BulletIdConstants.LightArrow, () => new ArrowBullet { Speed = 18 }, "missile_magic_arrow", "spark");
        t.Missile("Fireball", () => new BlastBullet(), "missile_fireball", "explosion_small", "fire", new Vector2(0.8f));
        t.Missile("LobbedSpit", () => new CurverArrowBullet { Speed = 8 }, "missile_spit", "splash", "poison");
        t.Missile("HomingOrb", () => new FollowBullet { Speed = 6 }, "missile_orb", "burst_small", "hit_magic");
        t.Missile("Bomb", () => new HitGroundBullet(), "missile_bomb", "explosion", "explosion");
        t.Missile("Boulder", () => new HitGroundBullet2(), "missile_rock", "rubble", "knock_down", Vector2.One);
        t.Missile("Crescent", () => new MultiHitBullet { Speed = 8, LoopCount = 6 }, "missile_crescent", size: new Vector2(1.6f, 2.8f));
        t.Missile("ArrowRain", () => new RainBullet { Speed = 20, IsShowImpactOnFinsh = false }, "missile_magic_arrow");
        t.Missile("ReturningAxe", () => new ReturnBullet(), "missile_axe", size: new Vector2(1.1f));
        t.Missile("ThrownSword", () => new SwordBullet { Speed = 20, IsShowImpactOnFinsh = false }, "missile_sword", "spark", "block");
    }
}
