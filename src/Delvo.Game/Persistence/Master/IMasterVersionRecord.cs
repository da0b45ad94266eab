namespace Delvo.Game.Persistence.Master;

/// <summary>The versions that the player's settings row remembers between master loads.</summary>
public interface IMasterVersionRecord
{
    /// <summary>The app version of the last completed master load.</summary>
    string OldAppVersion { get; set; }

    /// <summary>The version of the stored game master.</summary>
    int GameVersion { get; set; }

    /// <summary>The review prompt is armed.</summary>
    bool EnableReview { get; set; }

    /// <summary>Writes the row; inside a batch, with the batch.</summary>
    bool Save();
}
