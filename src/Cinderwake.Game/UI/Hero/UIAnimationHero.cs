namespace Cinderwake.Game.UI.Hero;

/// <summary>The glow round a menu figure that carries the weapon of a boss set.</summary>
public sealed class UIAnimationHero : Component
{
    // By set id; the first stands for no set.
    private static readonly Color[] Tints =
        [.. new[] { "#000000", "#ff6a3c", "#6cc8ff", "#b065f0", "#7bd63c", "#ffe066", "#f5504f" }.Select(Color.Hex)];

    private Node? glow;

    public int SetId { get; private set; }

    /// <summary>A set beyond those that have a glow changes nothing.</summary>
    public void SetData(int setId)
    {
        if (setId == SetId || setId > Tints.Length)
            return;
        SetId = setId;
        glow?.Destroy();
        glow = setId > 0 && setId < Tints.Length ? Node.AddChild(Vfx.Create("aura", Tints[setId])).SetActive(true) : null;
    }
}
