using Tarvelo.Client.Server;

namespace Tarvelo.Client.Account;

/// <summary>A change or a report that is sent once: a failure is logged, and the model keeps what it had.</summary>
abstract class AccountRequestCommand(IBackendService backend) : RequestCommand(backend)
{
    protected sealed override void Execute()
    {
        Debugger.Log(DebugType.Command, GetType().Name);
        Send(reply =>
        {
            if (reply.IsSuccess)
            {
                OnAccepted(reply);
                return;
            }

            Debugger.LogWarning($"Returned: {reply}");
            OnRefused(reply);
        });
    }

    protected abstract void Send(Action<ResponseVo> onReply);

    protected virtual void OnAccepted(ResponseVo reply) => Debugger.Log(DebugType.Command, $"{GetType().Name} was successful");

    protected virtual void OnRefused(ResponseVo reply) { }
}
