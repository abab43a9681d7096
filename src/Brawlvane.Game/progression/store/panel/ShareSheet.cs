using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>Tells where a share was saved. Closing it, either way, is coming back from the share.</summary>
public sealed class ShareSheet : Component
{
    public required Label where;
    private Action? closed;

    public void Open(string post, Action onClosed)
    {
        closed = onClosed;
        where.Text = $"Your post is saved in {Path.GetDirectoryName(post)}. Share it wherever you like!";
        Owner.Active = true;
    }

    public void Close()
    {
        Owner.Active = false;
        var then = closed;
        closed = null;
        then?.Invoke();
    }
}
