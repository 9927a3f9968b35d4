namespace GameClient;

/// <summary>
/// The platform's side of the bridge: ads, payments, notifications and device facts. It is handed to the engine as a
/// provision. <see cref="NativeModule.funcIdMap"/> lists its functions, and everything happens on the main thread.
/// </summary>
public interface INativeHost
{
    /// <summary>The name under which this host serves a function id; null or empty when it does not.</summary>
    string? GetFunc(int id);

    /// <summary>
    /// Calls a function by the name that <see cref="GetFunc"/> gave. JSON travels as text, and a callback as an int for
    /// <see cref="INativeCallback.onCallback"/>, or <see cref="NativeDelegate.NoCallback"/> when no reply is wanted.
    /// </summary>
    object? Call(string method, params object?[] args);
}

/// <summary>The game's side of the bridge, which the host is given by "setCallback", anew after each soft restart.</summary>
public interface INativeCallback
{
    /// <summary>Answers the call that passed this callback number.</summary>
    void onCallback(int id, string? content);

    /// <summary>Raises one of the named events of <see cref="Defines"/>.</summary>
    void onEvent(string evt, string? content);
}
