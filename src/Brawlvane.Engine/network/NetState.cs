/*
 * NetworkSystem tests these steps to decide which requests and notices apply.
 */
namespace Brawlvane.Engine.Network;

internal enum NetState { Offline, Connecting, InLobby, Joining, InRoom, Leaving, Disconnecting }
