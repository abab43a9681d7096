namespace Brawlvane.Engine.Network;

// Remote calls, raised events and streamed state. What another client sends is checked, and dropped if it is wrong.
internal sealed partial class NetworkSystem
{
    private readonly NetWriter writer = new();
    private readonly NetWriter snapshotWriter = new();
    private readonly NetStream stream = new();
    /// <summary>Real seconds since the last snapshots were due.</summary>
    private float sinceSnapshot;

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
            stream.WriteTo(Address(snapshotWriter, MessageKind.State, view.Id));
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

    private bool ReceiveState(int sender, NetReader message)
    {
        if (FindView(ReadAddress(ref message)) is { IsStreaming: true } view && view.Controller == sender)
        {
            stream.ReadFrom(message);
            Serialize(view);
        }
        return !message.Failed;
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
