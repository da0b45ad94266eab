using Delvo.Game.Framework.Singletons;

namespace Delvo.Game.Stage;

/// <summary>
/// The stage's tuning and the stage being played, one shared pair for the whole run. The stage
/// refills both at every start; they keep the last stage's values after its scene has ended,
/// which is what the merge battle reads.
/// </summary>
public sealed class Parameters : Singleton<Parameters>
{
    public ParametersData Data { get; } = new();

    public StageData StageData { get; } = new();

    public TemplateReferencesData Templates { get; } = new();
}

/// <summary>The depth bar's two marker templates, given by the stage's content.</summary>
public sealed class TemplateReferencesData
{
    public Platform.Scenes.Template? ProgressCheckpoint { get; set; }

    public Platform.Scenes.Template? ProgressCheckpointTreasureBox { get; set; }
}
