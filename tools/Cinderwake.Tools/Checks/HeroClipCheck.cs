/*
 * Checks playable heroes as the game builds them, not just their files. Run starts a data-only
 * game, spawns each hero on a sparring ground and hands it to Check, under a report.Try of its
 * own. Check compares the skills the hero casts with the clips of its figure, then looks at when
 * control comes back, and last at the skins, finisher and icons.
 */
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tools.Checks;

/// <summary>Each playable hero has the clips that its code plays, timed so that combos go on, and its pictures and finisher.</summary>
public sealed class HeroClipCheck : IContentCheck
{
    static readonly AnimationType[] Needed =
    [
        AnimationType.attack, AnimationType.air_attack, AnimationType.attack_charge, AnimationType.air_attack_charge,
        AnimationType.dash_attack, AnimationType.appear,
    ];

    public void Run(CheckReport report)
    {
        // The sparring ground is built on this game, so the game has to outlive the last spawned
        // hero; using disposes it when Run ends.
        using var game = HeadlessGame.DataOnly();
        var ground = new SparringGround(game);
        foreach (var type in HeroMove.Heroes)
            report.Try($"hero {type}", () => Check((BaseHero)ground.Spawn(type, 0), report));
    }

    static void Check(BaseHero hero, CheckReport report)
    {
        var (type, figure) = (hero.UnitType, hero.Skeleton.Figure);
        // Each skill adds its ground clip and its air clip. A skill that is not a HeroSkill adds
        // none in place of the latter, which is why the uses below filter none out.
        var cast = hero.SkillsActive.SelectMany(skill => new[] { skill.type, (skill as HeroSkill)?.airType ?? AnimationType.none });
        foreach (var clip in Needed.Concat(cast).Where(clip => clip != AnimationType.none))
            report.Require(hero.IsExistAnimation(clip), $"{type} has no clip '{clip}'");

        foreach (var clip in figure.Clips)
        {
            var (kind, tag) = AnimationNames.Describe(clip.Name);
            var handBack = clip.Events.LastOrDefault(raised => raised.Name == nameof(AnimationEventType.cancel_anim))?.Time;
            report.Require(tag != AnimationTagType.attack || handBack != null, $"{clip.Place}: '{clip.Name}' never hands control back");
            if (tag == AnimationTagType.attack && kind is AnimationType.attack or AnimationType.air_attack)
            {
                // A missing hand-back compares as false and fails here as well. With an attack
                // speed time of 0.3, a hand-back at 0.3 passes and one at 0.25 does not.
                report.Require(
                    handBack >= hero.AttackSpeedTime,
                    $"{clip.Place}: '{clip.Name}' hands back before {hero.AttackSpeedTime} s, when {type} cannot yet go on with a combo");
            }
        }

        // A skill may run on through clips named after its first, such as skill_4_1; one of them has to end it.
        foreach (var clip in cast.Where(clip => clip != AnimationType.none).Distinct())
        {
            var family = $"{clip}";
            // The finisher's name is a prefix of the other skills' names, so skill_4_1 would count
            // as its ending; only the clip of exactly that name may. For the others the underscore
            // keeps skill_40 out of the family of skill_4.
            var isFinisher = clip == AnimationType.skill;
            var ends = figure.Clips
                .Where(each => each.Name == family || (!isFinisher && each.Name.StartsWith(family + "_", StringComparison.Ordinal)))
                .Any(each => each.Events.Any(raised => raised.Name == nameof(AnimationEventType.cancel_anim)));
            report.Require(ends, $"{type}: no clip of '{family}' hands control back");
        }

        // Each costume and weapon of the skin table is drawn: a fall-back such as weapon_* is only the plain look.
        foreach (var skin in BaseData.Instance.SkinData.Skins.Where(skin => skin.UnitType == type))
        {
            // A costume with id 2 needs the look costume/skin_2; a skin of another type with that
            // id needs weapon_costume/weapon_2.
            var look = skin.SkinType == SkinType.Costume ? $"costume/skin_{skin.Id}" : $"weapon_costume/weapon_{skin.Id}";
            report.Require(
                figure.Wardrobe.Skins.Any(each => each.Name == look), $"{type}: skin {skin.Id} of skins.csv has no look '{look}' in its figure");
        }

        // The pattern fails both for a finisher that is not found and for one whose total damage
        // is not above zero.
        report.Require(hero.GetSkillActiveID(SkillData.FinisherId) is { totalDamage: > 0 }, $"{type}'s skills.csv has no finisher");
        // Here id is the position in the skill list, not the skill's own Id, so icons must exist
        // for 0 up to the count less one; the passives below work alike.
        for (var id = 0; id < hero.UnitData.SkillsData.Skills.Count; id++)
            report.Require(BaseData.Instance.GetIconSkillHero(type, id) != null, $"{type}'s skill {id} has no icon");
        for (var id = 0; id < hero.UnitData.PassiveSkillsData.Skills.Count; id++)
            report.Require(BaseData.Instance.GetIconSkillPassiveHero(type, id) != null, $"{type}'s passive {id} has no icon");
    }
}
