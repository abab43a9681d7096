using Brawlvane.Engine.Network;

namespace Brawlvane.Match;

// A rematch in the same room: both players ask for it, and the master's choice of arena takes both there.
public sealed partial class ResultsHandler : INetCallbacks
{
    /// <summary>The raised event by which a player asks for a rematch.</summary>
    public const byte RematchEvent = 0;

    /// <summary>The actors that asked for a rematch.</summary>
    public List<int> readyRestart = [];

    /// <summary>The rematch arena's place in the online pack; −1 until the master's choice arrives.</summary>
    public int nextLevel = -1;

    private static LevelPack Pack => LevelSettings.Current.pvpLevels;

    /// <summary>
    /// The master's choice: the next arena of the pack, or a random one not yet played since the list last filled up.
    /// A pack of one arena replays it.
    /// </summary>
    public static int ChooseRematchArena(string current)
    {
        var names = Pack.sceneNames;
        var played = Profile.pvpPlayedLevels;
        var index = Array.IndexOf(names, current);
        if (names.Length < 2)
            return 0;
        played.Add(index);
        if (played.Count >= names.Length)
        {
            played.Clear();
            played.Add(index);
        }
        int next;
        if (Pack.random)
        {
            do
                next = Rng.Range(0, names.Length);
            while (played.Contains(next));
        }
        else
        {
            next = index + 1;
        }
        return next >= names.Length ? 0 : next;
    }

    /// <summary>Asks the room for a rematch; the master names the arena, the other client −1.</summary>
    private void AskForRematch()
    {
        var arena = Net.IsMaster ? ChooseRematchArena(Scenes.ActiveName) : -1;
        Net.RaiseEvent(RematchEvent, Net.LocalActor, arena);
        SetWaitingText();
    }

    void INetCallbacks.OnEvent(NetEvent raised)
    {
        // The actor in the message is the sender's word; the room's is the one that counts, and only the master names arenas.
        if (raised.Code != RematchEvent || raised.Data is not [int, int arena])
            return;
        if (!readyRestart.Contains(raised.Sender))
            readyRestart.Add(raised.Sender);
        if (arena >= 0 && arena < Pack.sceneNames.Length && raised.Sender == Net.MasterActor)
            nextLevel = arena;
        if (readyRestart.Count == 2 && nextLevel >= 0 && nextLevel < Pack.sceneNames.Length)
            FadeToLevel(Pack.sceneNames[nextLevel]);
    }
}
