/*
 * Builds each enemy from its template and holds its clips against what its own parts and skills
 * will ask for. Run reports what Problems yields, and NeededClips works out from the built enemy
 * which clips must exist. The other rules look at when hitboxes open, how long a clip lasts and
 * which events it raises. Each enemy has its own try, so one that cannot be built does not stop
 * the others.
 */
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tools.Checks;

/// <summary>Every enemy has a name and the clips that its parts ask for; its attacks can be dodged and hand control back.</summary>
public sealed class EnemyCheck : IContentCheck
{
    const float ShortestWindUp = 0.3f;
    const float ShortestFastTurn = 0.5f;

    /// <summary>
    /// Asked of an enemy whose node carries ParalyzeEnemy, while Finisher is asked of one that
    /// carries ParalyzeBoss.
    /// </summary>
    static readonly AnimationType[] Paralysis = [AnimationType.paralyze_start, AnimationType.paralyze_loop, AnimationType.paralyze_end];

    static readonly AnimationType[] Finisher =
        [AnimationType.paralyze_special_hurt, AnimationType.paralyze_special_hurt_1, AnimationType.paralyze_special_end];

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        foreach (var type in EnemyTrials.Enemies)
        {
            report.Require(BaseData.Instance.HasUnitData(type), $"{type}: has a template but no sheets");
            var nameKey = $"campaign/name_enemy_{(int)type}";
            report.Require(TextStore.Instance.Has(nameKey), $"{type}: missing text {nameKey}");
            report.Try($"{type}", () =>
            {
                foreach (var problem in Problems(Templates.Build(UnitTemplates.PathOf(type)).Require<BaseEnemy>()))
                    report.Error($"{type}: {problem}");
            });
        }
    }

    /// <summary>
    /// Yields lazily while Run reports inside its try, so if a later rule throws, the problems
    /// already found are kept.
    /// </summary>
    static IEnumerable<string> Problems(BaseEnemy enemy)
    {
        var figure = enemy.Skeleton.Figure;
        foreach (var needed in NeededClips(enemy).Where(clip => !enemy.IsExistAnimation(clip)))
            yield return $"{figure.Name} needs the clip '{needed}'";

        foreach (var clip in figure.Clips.Where(IsNormalAttack))
        {
            if (!Raises(clip, AnimationEventType.cancel_anim))
                yield return $"{clip.Place}: '{clip.Name}' never hands control back";
            // The earliest hitbox decides: one that opens at 0.25 s fails, one at exactly 0.3 s
            // passes.
            if (clip.Hitboxes.Any(box => box.From < ShortestWindUp))
                yield return $"{clip.Place}: '{clip.Name}' strikes sooner than {ShortestWindUp} s, too fast to dodge";
        }

        // A skill may run on through clips named after its first, such as skill_1_end; one of them has to end it.
        foreach (var skill in enemy.Skills.OfType<ISkillActive>().Where(skill => skill.type != AnimationType.none))
        {
            // The first two words of the name make the family, so both skill_1 and skill_1_end
            // give skill_1.
            var family = string.Join('_', $"{skill.type}".Split('_').Take(2));
            var clips = figure.Clips.Where(clip => clip.Name.StartsWith(family, StringComparison.Ordinal));
            if (!clips.Any(clip => Raises(clip, AnimationEventType.cancel_anim)))
                yield return $"{skill.Name} has no clip '{family}…' that hands control back";
        }

        // An enemy without this clip passes, and a clip of exactly 0.5 s fails.
        if (figure.FindClip(nameof(AnimationType.move_fast_turn)) is { Duration: <= ShortestFastTurn } turn)
            yield return $"{turn.Place}: '{turn.Name}' must last longer than {ShortestFastTurn} s";

        // An enemy without an AI or without a move clip may stay in idle for good. A missing idle
        // is passed over here, since NeededClips already has it reported.
        var mayOnlyIdle = enemy.Node.Get<IUnitAI>() is null || !enemy.IsExistAnimation(AnimationType.move);
        if (mayOnlyIdle && figure.FindClip(nameof(AnimationType.idle)) is { } idle && !Raises(idle, AnimationEventType.can_hurt))
            yield return $"{idle.Place}: it may never leave '{idle.Name}', which therefore needs can_hurt";

        // The spider's one loop is all it does, its spitting included.
        if (enemy is Game.Gameplay.Enemies.Kits.Spider && figure.FindClip(nameof(AnimationType.idle)) is { } loop && !Raises(loop, AnimationEventType.attack_range))
            yield return $"{loop.Place}: '{loop.Name}' is all that the spider plays, so it needs attack_range to spit";
    }

    /// <summary>
    /// A clip that two skills share is listed twice, but CheckReport keeps a repeated message only
    /// once.
    /// </summary>
    static IEnumerable<AnimationType> NeededClips(BaseEnemy enemy) =>
    [
        AnimationType.idle,
        AnimationType.die,
        AnimationType.get_hurt,
        .. enemy.Skills.OfType<ISkillActive>().Select(skill => skill.type).Where(type => type != AnimationType.none),
        .. If(enemy is { IsWeighty: true, CanKnockout: true }, AnimationType.knock_back),
        .. If(enemy.IsExistAnimation(AnimationType.appear_standby), AnimationType.appear_end, AnimationType.stand_up),
        .. If(enemy.dieTop is not null, AnimationType.die_landing_upper, AnimationType.die_idle_bottom),
        .. If(enemy.Node.Get<ParalyzeEnemy>() is not null, Paralysis),
        .. If(enemy.Node.Get<ParalyzeBoss>() is not null, Finisher),
    ];

    static AnimationType[] If(bool condition, params AnimationType[] clips) => condition ? clips : [];

    static bool IsNormalAttack(Clip clip) =>
        AnimationNames.Describe(clip.Name) is { Tag: AnimationTagType.attack, Type: var type } && type.IsAnimationComboAttackNoAir();

    /// <summary>
    /// Event names must match the enum member's spelling exactly, case included.
    /// </summary>
    static bool Raises(Clip clip, AnimationEventType type) => clip.Events.Any(raised => raised.Name == $"{type}");
}
