namespace Brawlvane.Engine.Network;

// Remote calls, raised events and streamed state. What another client sends is checked, and dropped if it is wrong.
internal sealed partial class NetworkSystem
{
    private readonly NetWriter writer = new();
    private readonly NetWriter snapshotWriter = new();
    private readonly NetStream stream = new();
    /// <summary>Real seconds since the last snapshots were due.</summary>
    private float sinceSnapshot;
    /// <summary>Seconds a second by which the quickest gap to a sender's clock is let go of.</summary>
    private const float GapDrift = 0.002f;
    private readonly Dictionary<int, (float Gap, float At)> clockGaps = [];

    public int Sender { get; private set; }
    public int SendRate { get; set; } = 30;
    public int SerializeRate { get; set; } = 20;

    public void Call(NetworkView view, string method, CallTarget target, ReadOnlySpan<object> arguments)
    {
        if (State != NetState.InRoom || view.Id == 0)
        {
            Log.Warning($"\"{method}\" was not sent: {view.Owner} is in no room.");
            return;
        }
        Address(writer, MessageKind.Call, view.Id).Text(method).Values(arguments);

        // The sender reads its own message, so that it acts on exactly the values that the others get.
        var message = new NetReader(writer.Written);
        message.Byte();
        ReadAddress(ref message);
        message.Text();
        var values = message.Values();
        var receivers = Receivers(view, method, values, LocalActor);
        if (receivers.Count == 0)
            throw new InvalidOperationException($"{view.Owner} takes no call \"{method}\" with these values from this client.");

        Send(target switch
        {
            CallTarget.AllBuffered => Delivery.Keep,
            CallTarget.AllViaServer => Delivery.Echo,
            _ => Delivery.None,
        });
        if (target != CallTarget.AllViaServer)
            Invoke(receivers, values, LocalActor);
    }

    public void RaiseEvent(byte code, ReadOnlySpan<object> data)
    {
        if (State != NetState.InRoom)
            return;
        writer.Begin(MessageKind.Event).Byte(code).Values(data);
        Send(Delivery.Echo | Delivery.Keep);
    }

    protected internal override void OnAnimate()
    {
        if (State != NetState.InRoom || Actors.Count < 2)
            return;
        var interval = 1f / Math.Min(SendRate, SerializeRate);
        sinceSnapshot += Time.RealDelta;
        if (sinceSnapshot < interval)
            return;
        sinceSnapshot %= interval;

        foreach (var view in views.Values)
        {
            if (!view.IsStreaming || !view.IsMine)
                continue;
            stream.WriteTo(Address(snapshotWriter, MessageKind.State, view.Id).Float(Time.RealNow));
            Serialize(view);
            Client.Send(snapshotWriter.Written.Span, Delivery.Unreliable);
        }
    }

    private void Send(Delivery delivery) => Client.Send(writer.Written.Span, delivery);

    private void Receive(int sender, NetReader message)
    {
        var kind = (MessageKind)message.Byte();
        var understood = kind switch
        {
            MessageKind.Call => ReceiveCall(sender, message),
            MessageKind.Event => ReceiveEvent(sender, message),
            MessageKind.State => ReceiveState(sender, message),
            MessageKind.Instantiate => ReceiveInstantiate(sender, message),
            MessageKind.Destroy => ReceiveDestroy(sender, message),
            MessageKind.LoadScene => ReceiveLoad(sender, message),
            _ => false,
        };
        if (!understood)
            Log.Warning($"Dropped a malformed or forbidden message ({kind}) from actor {sender}.");
    }

    private bool ReceiveCall(int sender, NetReader message)
    {
        var (view, method, values) = (FindView(ReadAddress(ref message)), message.Text(), message.Values());
        if (message.Failed || view is null)
            return !message.Failed;
        var receivers = Receivers(view, method, values, sender);
        Invoke(receivers, values, sender);
        return receivers.Count > 0;
    }

    private static bool ReceiveEvent(int sender, NetReader message)
    {
        var raised = new NetEvent(message.Byte(), sender, message.Values());
        if (!message.Failed)
            Tell(listener => listener.OnEvent(raised));
        return !message.Failed;
    }

    /// <summary>A snapshot that another has overtaken is older than what the view shows, so it is dropped.</summary>
    private bool ReceiveState(int sender, NetReader message)
    {
        var (view, taken) = (FindView(ReadAddress(ref message)), message.Float());
        if (message.Failed || !float.IsFinite(taken))
            return false;
        if (view is { IsStreaming: true } && view.Controller == sender
            && (view.LastSnapshot.Sender != sender || taken > view.LastSnapshot.Taken))
        {
            view.LastSnapshot = (sender, taken);
            stream.ReadFrom(message);
            stream.Age = Clock(sender, taken);
            Serialize(view);
        }
        return !message.Failed;
    }

    /// <summary>
    /// How old a snapshot is, from the gap between the sender's clock and this one. The smallest gap seen is taken for a
    /// journey of no time, and it is let go of slowly, in case the way has become slower for good.
    /// </summary>
    private float Clock(int sender, float taken)
    {
        var gap = Time.RealNow - taken;
        var quickest = clockGaps.TryGetValue(sender, out var known) ? Math.Min(known.Gap + (Time.RealNow - known.At) * GapDrift, gap) : gap;
        clockGaps[sender] = (quickest, Time.RealNow);
        return gap - quickest;
    }

    private void Serialize(NetworkView view)
    {
        foreach (var observed in view.Observed)
            Log.Guard((observed, stream), static call => call.observed.OnNetSerialize(call.stream));
    }

    private static List<(Component, RemoteMethod)> Receivers(NetworkView view, string name, object[] values, int sender)
    {
        var receivers = new List<(Component, RemoteMethod)>();
        foreach (var component in view.Owner.Components)
        {
            if (RemoteMethod.Find(component, name) is { } method && method.Takes(values) && method.Allows(sender, view))
                receivers.Add((component, method));
        }
        return receivers;
    }

    private void Invoke(List<(Component, RemoteMethod)> receivers, object[] values, int sender)
    {
        var outerSender = Sender;
        Sender = sender;
        foreach (var (component, method) in receivers)
            Log.Guard((component, method, values), static call => call.method.Invoke(call.component, call.values));
        Sender = outerSender;
    }
}
