using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tools.Checks;

/// <summary>
/// Every hero that a build fields or that has a unit has a kit, each kit is for a hero, its first skills are skills of his, and his
/// finisher's clip raises the event with which his kit's kind of finisher strikes.
/// </summary>
public sealed class HeroKitCheck : IContentCheck
{
    const int ActiveSlots = 4;

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        foreach (var kit in HeroRules.All)
        {
            report.Require(kit.Type >= 0 && kit.Type.IsHero(), $"{kit.GetType().Name} is a hero kit for {kit.Type}, who is not a hero");
            report.Require(kit is HeroKit, $"{kit.GetType().Name} has no stat calculation: derive it from HeroKit");
            report.Require(kit.DefaultSkills.Count == ActiveSlots && kit.DefaultSkills.Distinct().Count() == ActiveSlots,
                $"{kit.GetType().Name} names {kit.DefaultSkills.Count} first skills, not {ActiveSlots} different ones");
        }

        foreach (var type in GameSetup.Instance.UnlockHeroes.Concat(HeroMove.Heroes).Distinct())
            report.Require(HeroKit.Of(type) is not null, $"{type} is a hero with no kit");

        var ground = new SparringGround(game);
        foreach (var type in HeroMove.Heroes.Where(type => HeroKit.Of(type) is not null))
            report.Try($"hero kit {type}", () => Check(HeroKit.Of(type)!, (BaseHero)ground.Spawn(type, 0), report));
    }

    static void Check(HeroKit kit, BaseHero hero, CheckReport report)
    {
        var skills = hero.UnitData.SkillsData.Skills.Select(skill => skill.Id).ToHashSet();
        foreach (var id in kit.DefaultSkills.Where(id => !skills.Contains(id)))
            report.Error($"{kit.Type}'s kit starts with skill {id}, which his skills.csv does not have");

        var strikes = kit.Finisher == FinisherKind.Rush ? AnimationEventType.move : AnimationEventType.attack_special;
        var finisher = hero.Skeleton.Figure.Clips.Where(clip => clip.Name == $"{HeroTemplates.FinisherClip}");
        report.Require(finisher.Any(clip => clip.Events.Any(raised => raised.Name == $"{strikes}")),
            $"{kit.Type}'s finisher is {kit.Finisher}, but his clip '{HeroTemplates.FinisherClip}' raises no '{strikes}'");
    }
}
