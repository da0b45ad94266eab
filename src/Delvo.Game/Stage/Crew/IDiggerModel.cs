namespace Delvo.Game.Stage.Crew;

/// <summary>What a digger's swing asks of the play model, which implements it.</summary>
public interface IDiggerModel
{
    /// <summary>While paused the swing neither hits, tires nor pays.</summary>
    bool IsPause { get; }

    /// <summary>The name of the weapon the ship's skin gives the crew.</summary>
    string ShipSkinName { get; }

    /// <summary>Stamina a leader's swing costs while the player taps.</summary>
    float AttackConsumeStamina { get; }

    /// <summary>Every digger's swing strikes the plate being dug; only the leader's counts it down.</summary>
    void AttackPlate(bool isLeader);

    void ConsumeStamina(float amount);

    /// <summary>The coins of one swing of a digger with that engine income; the leader adds the weapon's.</summary>
    float CalculateIncomeOnePerson(float income, bool isLeader);

    void AddCoin(float coins);
}

/// <summary>The engine a digger stands for: its place in the crew (0 leads) and its income.</summary>
public interface IDiggerEngine
{
    int Order { get; }

    float Income { get; }
}
