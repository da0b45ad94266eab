using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Popups;

/// <summary>Up to three key icons above the popups.</summary>
public sealed class KeyPanel(IReadOnlyList<Node> keys) : Component
{
    private const int MaxKeys = 3;
    private readonly IReadOnlyList<Node> keys = keys;

    public void Init(int key)
    {
        ResetKey();
        SetKey(key);
    }

    public void ResetKey()
    {
        foreach (var icon in keys) icon.SetActive(false);
    }

    /// <summary>Lights the first min(key, 3) icons; the ones beyond stay as they were.</summary>
    public void SetKey(int key)
    {
        var lit = Math.Min(Math.Min(key, MaxKeys), keys.Count);
        for (var i = 0; i < lit; i++) keys[i].SetActive(true);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
