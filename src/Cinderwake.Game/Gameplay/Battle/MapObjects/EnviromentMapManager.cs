namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Holds the parts of a map that enemies and the battle switch on.</summary>
public sealed class EnviromentMapManager : SingletonMonoBehaviour<EnviromentMapManager>
{
    public List<Node> VfxMap1 { get; } = [];
    public List<Node> VfxMap2 { get; } = [];
    public Node? GoCutsceneUnlockMirianne { get; set; }

    /// <summary>Hidden during that cut-scene.</summary>
    public Node? GoObjects { get; init; }

    public void SetActiveVFXMap1(bool isActive) => VfxMap1.SetAllActive(isActive);

    public void SetActiveVFXMap2(bool isActive) => VfxMap2.SetAllActive(isActive);

    protected override void OnCreated() => Register();
}
