namespace Brawlvane.Meta;

/// <summary>The quests' pictures, matched to quests by their index.</summary>
public sealed class DailyQuestImages
{
    public List<QuestImageData> data = [];
}

/// <summary>The picture of the quest with <see cref="index"/>, as the name of a piece of art.</summary>
public sealed record QuestImageData(int index, string image);
