namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>Holds one of every set effect for one side of a battle, whatever its heroes wear.</summary>
public sealed class SetEquipments : Component
{
    private readonly BaseSetEquipment[] skills =
    [
        new SetFrost12000(), new SetViscount13300(), new SetApocalypse13400(), new SetAngel14000(), new SetAncientTitan14300(),
        new SetDivine15100(), new SetRoyalKnight15200(), new SetScourge15300(), new SetDragonSlayer15400(),
        new SetEquipmentDeridod(), new SetEquipmentIsembert(), new SetEquipmentAsphodel(),
        new SetEquipmentWighard(), new SetEquipmentLingtning(), new SetEquipmentPoision(),
    ];

    /// <summary>The holder's object, with a child for each set.</summary>
    public Node Build()
    {
        Node node = new Node(nameof(SetEquipments)).With(this);
        foreach (BaseSetEquipment set in skills) node.AddChild(set.GetType().Name).Add(set);
        return node;
    }

    public void Init(BaseHero hero)
    {
        foreach (BaseSetEquipment set in skills) set.Init(hero);
    }

    public void UpdateShowFx(IUnit hero)
    {
        foreach (BaseSetEquipment set in skills) set.UpdateShowFx(hero);
    }

    public BaseSetEquipment? GetSetId(int setId) => Array.Find(skills, set => set.SetId == setId);
}
