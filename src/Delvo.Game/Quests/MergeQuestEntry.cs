using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform;

namespace Delvo.Game.Quests;

/// <summary>What a quest's play button hands the merge battle before loading it: the quest to play, and the play report.</summary>
public interface IMergeQuestEntry
{
    void Select(QuestDTO quest);

    void SendPlayLog();
}

/// <summary>
/// The merge battle's entry for this run, handed over by the battle's service through
/// <see cref="Use"/>. Until then the chosen quest is only kept in <see cref="Selected"/>, where the
/// battle can take it.
/// </summary>
public static class MergeQuestEntry
{
    public static IMergeQuestEntry Current => GameHost.Current.Singleton<Slot>().Entry;

    public static QuestDTO? Selected => GameHost.Current.Singleton<Slot>().Kept.Quest;

    public static void Use(IMergeQuestEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        GameHost.Current.Singleton<Slot>().Entry = entry;
    }

    private sealed class Slot
    {
        public readonly Keep Kept = new();
        public IMergeQuestEntry Entry;

        public Slot() => Entry = Kept;
    }

    private sealed class Keep : IMergeQuestEntry
    {
        public QuestDTO? Quest { get; private set; }

        public void Select(QuestDTO quest) => Quest = quest;

        public void SendPlayLog() { }
    }
}
