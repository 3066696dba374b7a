/*
 * Keeps a unit's clips in step with its frame effects and frame sounds. SetReference looks up the
 * two players among the child nodes, Init picks the effect skin for a hero, and a clip that starts
 * is then passed by name to both. Either player may be absent, and its part is then skipped.
 * SetReference has to run before Init, or there is no player to take the skin.
 */
namespace Cinderwake.Game.Gameplay.Units.Animation;

/// <summary>The animation layer that units carry: it also plays each clip's effects and sounds.</summary>
public class UnitAnimation : IAnimation
{
    private PlayEffectByFrame? playEffectByFrame;
    private PlaySoundEffectByFrame? playSoundEffectByFrame;

    public static string WeaponSetSkin(int setId) => $"weapon_set/weapon_set_{setId}";

    public override void SetReference()
    {
        base.SetReference();
        playEffectByFrame = Node.GetInChildren<PlayEffectByFrame>(includeInactive: true);
        playSoundEffectByFrame = Node.GetInChildren<PlaySoundEffectByFrame>(includeInactive: true);
    }

    public override void Init()
    {
        base.Init();
        if (dynamicUnit.UnitType.IsHero()) playEffectByFrame?.SkinName = WeaponEffectSkin(dynamicUnit.UnitData.UserData);
    }

    public override Node? PlayFX(string type, string effectName) => playEffectByFrame?.PlayFX(type, effectName);

    protected override void HandleOnStart(TrackEntry entry)
    {
        base.HandleOnStart(entry);
        playEffectByFrame?.PlayAnimationEffectByName(entry.Name);
        playSoundEffectByFrame?.PlayAnimationEffectByName(entry.Name);
    }

    private string WeaponEffectSkin(UnitUserData hero)
    {
        // The first match wins, so a skin lent by the kit shows even for an ally with weapon
        // effects switched off. An equipment id of 3 gives weapon_set/weapon_set_3, while 0 falls
        // back to the hero's own weapon skin.
        if (BattleStartData.Instance.Kit.WeaponEffectSkin() is { } lent) return lent;
        bool switchedOff = dynamicUnit.TeamType == TeamType.Ally && PrefsRoamingData.Instance.EditControllerPrefsData.DisableWeaponEffect;
        if (switchedOff) return WeaponSetSkin(0);
        if (ConfigConstants.ListSetChangeSkin.Contains(hero.GetWeaponSkinId())) return WeaponSetSkin(hero.GetWeaponSkinId());
        return hero.GetWeaponEquipmentId() is var setId and not 0 ? WeaponSetSkin(setId) : hero.GetWeaponSkin();
    }
}
