/*
 * Reports story-map progress twice: first to the analytics service, then to the social reporter,
 * which the hub forward skips when there is no hub. Events with details go through Event with a
 * parameter table, while bare button presses and the finish pass null.
 */
namespace Brawlvane.Core;

// The story map and its levels.
public sealed partial class EventsController
{
    public void StoryPlayPressed()
    {
        Service.CustomEvent("Story_play_button_pressed", null);
        Social(each => each.StoryPlayPressed());
    }

    public void StoryLevelStart(string levelToStart)
    {
        Event("Story_level_start", new() { ["level"] = levelToStart });
        Social(each => each.LogLevelStart(levelToStart));
    }

    public void StoryFinished()
    {
        Service.CustomEvent("Story_finished", null);
        Social(each => each.StoryFinished());
    }

    public void StoryRollback(string lastLevel)
    {
        Event("Story_Rollback", new() { ["from_level"] = lastLevel });
        Social(each => each.StoryRollback(lastLevel));
    }

    public void StoryWin()
    {
        // Wins and losses share one event name and differ by key, "win" or "lose". The scene name
        // is read now, so call this before leaving the level.
        Event("Story_Player", new() { ["win"] = Scenes.ActiveName });
        Social(each => each.StoryWin());
    }

    public void StoryLose()
    {
        Event("Story_Player", new() { ["lose"] = Scenes.ActiveName });
        Social(each => each.StoryLose());
    }

    public void StoryCheckpoint(string lastLevel)
    {
        Event("Story_Checkpoint_button", new() { ["pressed"] = lastLevel });
        Social(each => each.StoryCheckpoint(lastLevel));
    }
}
