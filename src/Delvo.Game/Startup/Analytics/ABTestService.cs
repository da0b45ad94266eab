using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;

namespace Delvo.Game.Startup.Analytics;

/// <summary>Whether a keyword of the master's A/B tests is under test.</summary>
public sealed class ABTestService : Singleton<ABTestService>
{
    /// <summary>The first row whose keyword matches exactly decides; a keyword without a row is not under test.</summary>
    public bool IsDuringABTest(string key)
    {
        foreach (var row in DBModel.I.Game.AbTest.Values)
        {
            if (string.Equals(row.Keyword, key, StringComparison.Ordinal)) return row.IsTest != 0;
        }
        return false;
    }
}
