namespace Delvo.Game.Persistence.Checks;

/// <summary>
/// The assets the game's content provides, by resource path, for the checks that master names
/// must find. The content registers it with the host beside its assets, and the packer makes one
/// from the same content, so both ask the one place that knows what a name loads.
/// </summary>
public sealed class KnownAssets(Func<string, bool> has)
{
    public bool Has(string path) => has(path);
}
