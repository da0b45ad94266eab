using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>
/// The heap of coins on the cashier's desk, as full as the pool: columns along x, layers up y and
/// coins along z, the innermost, placed one by one until the share of the whole pile stands.
/// </summary>
public sealed class CoinStackView(Node root, Template coinTemplate) : Component
{
    private readonly Node _root = root;
    private readonly Template _coinTemplate = coinTemplate;

    public int XCount { get; init; } = 5;

    public int YCount { get; init; } = 3;

    public int ZCount { get; init; } = 10;

    public float GapX { get; init; } = 0.5f;

    public float GapY { get; init; } = 0.5f;

    public float GapZ { get; init; } = 0.15f;

    /// <summary>The coins that stand.</summary>
    public int Count { get; private set; }

    public void Init(float rate)
    {
        var target = (int)MathF.Ceiling(XCount * YCount * ZCount * rate);
        for (var i = 0; i < XCount; i++)
        {
            for (var j = 0; j < YCount; j++)
            {
                for (var k = 0; k < ZCount; k++)
                {
                    if (Count >= target) return;
                    var coin = _coinTemplate.Instantiate(_root);
                    coin.Transform.LocalPosition = new Vector3(GapX * i, GapY * j, GapZ * k);
                    Count++;
                }
            }
        }
    }

    public void SetVisible(bool visible) => _root.SetActive(visible);
}
