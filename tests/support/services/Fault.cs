namespace Trefoil.Support;

/// <summary>A way in which a route of the <see cref="LoopbackServer"/> misbehaves.</summary>
public enum Fault
{
    None,

    /// <summary>Takes the request and never answers.</summary>
    Hang,

    /// <summary>Answers with status 500.</summary>
    ErrorStatus,

    /// <summary>Announces the whole reply, sends half of it and closes the connection.</summary>
    CutShort,

    /// <summary>Answers with bytes that are neither text nor JSON.</summary>
    Garbage,

    /// <summary>Answers with well-formed JSON that no client expects.</summary>
    WrongShape,

    /// <summary>Answers properly, but only once <see cref="LoopbackServer.ReleaseLateAnswers"/> is called.</summary>
    Late,
}
