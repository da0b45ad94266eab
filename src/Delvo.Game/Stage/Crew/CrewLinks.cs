namespace Delvo.Game.Stage.Crew;

/// <summary>The play model seen from a digger's swing.</summary>
internal sealed class DiggerModelLink(InGameModel model) : IDiggerModel
{
    public bool IsPause => model.IsPause.CurrentValue;

    public string ShipSkinName => model.CurrentShipSkinName;

    public float AttackConsumeStamina => model.Data.Parameters.CharactersAttackedConsumeStamina;

    public void AttackPlate(bool isLeader) => model.AttackPlate(isLeader);

    public void ConsumeStamina(float amount) => model.ConsumeStamina(amount);

    public float CalculateIncomeOnePerson(float income, bool isLeader) => model.CalculateIncomeOnePerson(income, isLeader);

    public void AddCoin(float coins) => model.AddCoin(coins);
}

/// <summary>An engine seen from its digger; the order is read live, as it changes with every change of the crew.</summary>
internal sealed class DiggerEngineLink(PropellerModel engine) : IDiggerEngine
{
    public int Order => engine.Order.Value;

    public float Income => engine.Income;
}

/// <summary>One member of the crew: the digger's object, its engine and its digger component.</summary>
internal readonly record struct CrewMember(Digger Digger, PropellerModel Engine)
{
    public Platform.Scenes.Node Node => Digger.Node;
}
