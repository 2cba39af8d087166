/*
 * Tells a ConnectionEvent's reader what was reported, and so which other fields apply.
 */
namespace ZTNet;

public enum ConnectionEventKind { Connected, Disconnected, Error, Message, EmitDone }
