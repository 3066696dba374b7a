/*
 * Manages the hero's weapon-set look and its tint. InitWeaponSetLook, run from Init before the
 * base class is initialised, settles on a set id and passes it to InitSkinEquipmentSet, which does
 * nothing here and is there for subclasses to override. Tinting goes through SetHurtTint, which
 * starts from the base colour that customRender selects, so a damage flash fades back to the
 * colour of the hero's side.
 */
namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>Where the effect object of a gear set is kept, below the effect root.</summary>
public sealed record HeroSetObject(int setId, string path, string objectName);

public abstract partial class BaseHero
{
    private const float HurtTintInterval = 0.7f;
    private const float HurtTintHold = 0.4f;
    private const float HurtTintFade = 0.1f;

    private static readonly Color HurtTint = new(1, 0.45f, 0.42f);
    private static readonly Color OpponentTint = new(0.72f, 0.6f, 1);

    private float timeCanShowFXTakeDamage;
    private Routine? hurtTint;

    /// <summary>Shown over the player's own hero in the arena.</summary>
    public Node? goArenaMark { get; set; }

    /// <summary>Tints the hero as one of the other side.</summary>
    public bool customRender
    {
        get;
        set
        {
            field = value;
            // Strength 0 shows the new base colour at once; the field must be set before this,
            // because SetHurtTint reads it.
            SetHurtTint(0);
        }
    }

    public void SetUIEnemy() => goArenaMark?.SetActive(false);

    /// <summary>Puts on the look of a weapon set; 0 is the plain look.</summary>
    public virtual void InitSkinEquipmentSet(int setId) { }

    public static Template? GetSetObject(HeroSetObject entry) => PooledVfx.Find(entry.path, entry.objectName);

    /// <summary>
    /// The first entry with the id wins. An unknown id is logged with the whole list and gives
    /// null, which the caller has to handle.
    /// </summary>
    public static Template? GetSetObject(int setId, List<HeroSetObject> entries)
    {
        if (entries.Find(entry => entry.setId == setId) is { } found) return GetSetObject(found);
        Log.Error($"Can not find id: {setId} in {string.Join(", ", entries)}");
        return null;
    }

    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        base.TakeDamage(
            damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
        if (BattleManager.InstanceOrNull) HeroHud.HurtFlash?.ShowGetHit();
    }

    protected override void ShowFXTakeDamage()
    {
        // A flash takes 0.4 + 0.1 = 0.5 seconds, so it is over before the 0.7 second interval lets
        // another start. After a hit at 10, one at 10.5 shows nothing and one at 10.8 flashes
        // again.
        if (Time.Now < timeCanShowFXTakeDamage) return;
        timeCanShowFXTakeDamage = Time.Now + HurtTintInterval;
        SetHurtTint(1);
        // The field holds first the wait and then the fade, so it refers to whichever stage is
        // running.
        Restart(ref hurtTint, HurtTintHold, () =>
            hurtTint = this.StartEffect(HurtTintFade, progress => SetHurtTint(1 - progress), () => SetHurtTint(0)));
    }

    private void SetHurtTint(float strength) => Skeleton.Tint = Color.Lerp(customRender ? OpponentTint : Color.White, HurtTint, strength);

    private void InitWeaponSetLook()
    {
        int? trialSet = BattleStartData.Instance.GameMode == GameMode.EquipmentTrial ? GameData.Instance.SetIdEquipmentTrial : null;
        if (UnitData.Equipments.Find(item => item.EquipmentType == EquipmentType.Weapon) is not { } weapon)
        {
            // Without a weapon only the trial's set is shown; in other modes the look is left
            // untouched.
            if (trialSet is { } tried) InitSkinEquipmentSet(tried);
            return;
        }

        // The trial's set takes precedence over the weapon's own. A set missing from
        // ListSetChangeSkin changes nothing, whereas a listed one that an ally has switched off
        // asks for 0.
        int setId = trialSet ?? weapon.LocalData.Set;
        bool switchedOff = TeamType == TeamType.Ally && PrefsRoamingData.Instance.EditControllerPrefsData.DisableWeaponEffect;
        if (ConfigConstants.ListSetChangeSkin.Contains(setId)) InitSkinEquipmentSet(switchedOff ? 0 : setId);
    }
}
