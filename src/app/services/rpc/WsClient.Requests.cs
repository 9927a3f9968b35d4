using KestPlugin.Data.Json;

namespace KestPlugin.RPC;

// The client's own requests and pushes, from the queue to their completion.
public sealed partial class WsClient
{
    private readonly LinkedList<RPCReq> reqQueue = new();
    private readonly OrderedDictionary<int, RPCReq> sendingReq = [];
    private int nowReqID;
    private bool _isSendingQueue;

    /// <summary>Queues a request. It goes out once every earlier one has been answered or has failed.</summary>
    public void Req(string action, JObject? param, OnRPCResp? cb)
    {
        reqQueue.AddLast(new RPCReq(++nowReqID, action, param, cb));
        SendQueue();
    }

    public void Push(string action, JObject? param) => Req(action, param, null);

    /// <summary>Sends a request at once, ahead of the queue.</summary>
    public void ReqNow(string action, JObject? param, OnRPCResp? cb) => SendEntry(new RPCReq(++nowReqID, action, param, cb));

    public void PushNow(string action, JObject? param) => ReqNow(action, param, null);

    private void SendQueue()
    {
        // Offline, each entry completes inside this loop and asks for the next: that must not nest.
        if (_isSendingQueue)
        {
            return;
        }

        _isSendingQueue = true;
        try
        {
            // What callbacks add meanwhile waits for the next frame, so one that always retries cannot hang the game.
            for (var due = reqQueue.Count; due > 0 && sendingReq.Count == 0; due--)
            {
                var entry = reqQueue.First!.Value;
                reqQueue.RemoveFirst();
                SendEntry(entry);
            }
        }
        finally
        {
            _isSendingQueue = false;
        }
    }

    private void SendEntry(RPCReq entry)
    {
        if (!IsConnected)
        {
            Fail(entry, ERR_OFFLINE);
            Connect();
            return;
        }

        if (entry.NeedResp)
        {
            entry.StartTime = Now;
            sendingReq[entry.ID] = entry;
        }
        else
        {
            TracePush(">>", entry);
        }

        Send(entry.ToJson());
    }

    private void MatchReply(JObject envelope)
    {
        var id = envelope["ID"].AsInt();
        if (sendingReq.TryGetValue(id, out var req))
        {
            Complete(new RPCResp(req, envelope));
        }
        else
        {
            Log.Error($"收到未知请求ID {id} 的回复");
        }
    }

    private void FailOverdueRequests()
    {
        // Requests are held in the order they were sent, so none is overdue before the first.
        if (sendingReq.Count > 0 && IsOverdue(sendingReq.GetAt(0).Value))
        {
            FailAll([.. sendingReq.Values.Where(IsOverdue)], ERR_TIMEOUT);
        }

        static bool IsOverdue(RPCReq req) => Now - req.StartTime >= REQ_TIMEOUT;
    }

    private void FailAll(RPCReq[] requests, string error)
    {
        foreach (var req in requests)
        {
            Fail(req, error);
        }
    }

    private void Fail(RPCReq req, string error) => Complete(new RPCResp(req, error, null) { IsNetErr = true });

    private void Complete(RPCResp resp)
    {
        sendingReq.Remove(resp.Req.ID);
        if (resp.Req.OnResp is { } callback)
        {
            TraceReply(">>", resp);
            Guard("RPC回调发生异常", () => callback(resp));
            SendQueue();
        }
    }
}
