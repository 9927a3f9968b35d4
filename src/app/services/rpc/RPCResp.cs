using KestPlugin.Data.Json;

namespace KestPlugin.RPC;

/// <summary>Takes the reply to a request: the caller's callback, or the way back to the server.</summary>
public delegate void OnRPCResp(RPCResp resp);

/// <summary>The outcome of a request.</summary>
public sealed class RPCResp(RPCReq req, string? error, JToken? ret, JObject? extra = null) : IToJson
{
    public RPCResp(RPCReq req, JObject envelope)
        : this(req, envelope["E"].GetString(), envelope["P"], envelope["EX"].GetObject())
    {
    }

    public RPCReq Req { get; } = req;

    public string? Error { get; } = error;

    public JToken? Ret { get; } = ret;

    public JObject? Extra { get; } = extra;

    /// <summary>Whether the failure is the client's own: a time-out or a lost connection.</summary>
    public bool IsNetErr { get; init; }

    public bool Success => Error == null;

    public JObject ToJson()
    {
        var envelope = new JObject { ["T"] = "Resp", ["ID"] = Req.ID };
        if (Error != null)
        {
            envelope["E"] = Error;
        }

        if (Ret is { IsNone: false })
        {
            envelope["P"] = Ret;
        }

        if (Extra is not null)
        {
            envelope["EX"] = Extra;
        }

        return envelope;
    }
}
