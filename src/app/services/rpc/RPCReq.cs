using KestPlugin.Data.Json;

namespace KestPlugin.RPC;

/// <summary>Handles a request or a push from the server.</summary>
public delegate void OnRPCReq(RPCReq req);

/// <summary>A request, or a push when nobody waits for a reply. Both sides of a connection send them.</summary>
public sealed class RPCReq(int id, string action, JObject? param, OnRPCResp? onResp) : IToJson
{
    /// <exception cref="JsonException">The envelope lacks its id or its action.</exception>
    public RPCReq(JObject envelope)
        : this(envelope["ID"].AsInt(), envelope["A"].AsString(), envelope["P"].OptObject(), null)
    {
    }

    public int ID { get; } = id;

    /// <summary>"Module.Method".</summary>
    public string Action { get; } = action;

    public JObject? Param { get; } = param;

    public OnRPCResp? OnResp { get; set; } = onResp;

    /// <summary>The real time at which the request was sent.</summary>
    public float StartTime { get; set; }

    public bool NeedResp => OnResp != null;

    public void Ret(string? error, JToken? ret) => OnResp?.Invoke(new RPCResp(this, error, ret));

    public void RetSuccess(JToken? ret) => Ret(null, ret);

    public void RetError(string error, JToken? ret) => Ret(error, ret);

    public JObject ToJson()
    {
        var envelope = new JObject { ["T"] = NeedResp ? "Req" : "Push", ["ID"] = ID, ["A"] = Action };
        if (Param is not null)
        {
            envelope["P"] = Param;
        }

        return envelope;
    }
}
