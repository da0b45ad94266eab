namespace Delvo.Game.Startup;

/// <summary>
/// The stage's plate column, as the app manager sees it: when the app goes to the background or
/// loses focus during a stage, the last plates are saved through it.
/// </summary>
public interface IStagePlates
{
    void SavePlayerPlate();
}
