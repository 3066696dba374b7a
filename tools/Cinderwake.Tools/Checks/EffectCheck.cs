namespace Cinderwake.Tools.Checks;

/// <summary>Every visual effect loads, with the drawings, colours and other effects that it names.</summary>
public sealed class EffectCheck : IContentCheck
{
    public void Run(CheckReport report) => report.Try("effects", () =>
    {
        foreach (var name in Vfx.Names)
            report.Try($"effect {name}", () => Vfx.Get(name));
    });
}
