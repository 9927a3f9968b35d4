/*
 * Turns envelopes into text frames and back, enciphering both ways once a key and an IV are set. A
 * received text enters at HandleFrame, is deciphered and parsed, and HandleEnvelope then picks the
 * action by its "T" field. Requests and pushes go to the router's handlers, and a handler's answer
 * returns through Reply and Send.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using KestPlugin.Data.Json;
using KestPlugin.Security;

namespace KestPlugin.RPC;

// The wire: envelopes to and from text frames, and what the server asks of the client.
public sealed partial class WsClient
{
    [MemberNotNullWhen(true, nameof(EncryptKey), nameof(EncryptIV))]
    private bool IsEncrypted => !string.IsNullOrEmpty(EncryptKey) && !string.IsNullOrEmpty(EncryptIV);

    private void Send(JObject envelope)
    {
        // Offline, the envelope is dropped without a word, so a handler that answers after the
        // connection has ended gets nothing through.
        if (IsConnected)
        {
            var text = envelope.ToString();
            socket!.Send(IsEncrypted ? AESUtil.Encrypt(text, EncryptKey, EncryptIV) : text);
        }
    }

    private void HandleFrame(string text)
    {
        // Set before decoding, so even an unreadable frame postpones the PING_TIMEOUT check.
        lastRecv = Now;
        try
        {
            // Reusing the variable makes the log below show the deciphered text when parsing
            // fails, and the raw text when deciphering does.
            text = IsEncrypted ? AESUtil.Decrypt(text, EncryptKey, EncryptIV) : text;
            HandleEnvelope(JObject.Parse(text) ?? throw new JsonException("The frame is not an object."));
        }
        catch (Exception error) when (error is JsonException or FormatException or CryptographicException)
        {
            Log.Error($"[WS] 收到数据格式异常：{text}\n{error.Message}");
        }
    }

    private void HandleEnvelope(JObject envelope)
    {
        switch (envelope["T"].AsString())
        {
            case "Ping":
                AnswerPing(envelope["P"]);
                break;
            case "Pong":
                // The server echoes the client's own time: sent at 5000 and handled at 5040, the
                // round trip is 40.
                Ping = NowMilliseconds - envelope["P"].AsInt();
                break;
            case "Req":
                Dispatch(new RPCReq(envelope) { OnResp = Reply });
                break;
            case "Push":
                Dispatch(new RPCReq(envelope));
                break;
            case "Resp":
                MatchReply(envelope);
                break;
            case "Kill":
                HandleKill(envelope["R"].OptString(null));
                break;
        }
    }

    private void AnswerPing(JToken stamp) =>
        Send(new JObject { ["T"] = "Pong", ["P"] = stamp.IsNumber ? stamp : throw new JsonException("The ping has no time.") });

    private void Dispatch(RPCReq req)
    {
        if (!req.NeedResp)
        {
            TracePush("<<", req);
        }

        if (Router.Get(req.Action) is { } handler)
        {
            Guard("RPC处理发生异常", () => handler(req));
        }
        else
        {
            // On a push this does nothing, as OnResp is null.
            req.RetError("RPC请求不支持", null);
        }
    }

    private void Reply(RPCResp resp)
    {
        TraceReply("<<", resp);
        Send(resp.ToJson());
    }

    private void HandleKill(string? reason)
    {
        Trace($"服务器要求断开连接：{reason}");
        // Handlers get the reason before OnClosed, which Close only queues.
        Raise(() => OnServerKill(reason));
        Close();
    }
}
