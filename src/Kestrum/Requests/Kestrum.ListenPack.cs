/*
 * Keeps who is waiting for a request and delivers the answer to them. An answer is first counted
 * and the pack freed from the operation slots, and only then is the caller called. The two refuse
 * guards fail a pack on the spot and return true, which tells the calling method to stop.
 */
namespace Dunmarrow.Service;

public sealed partial class Kestrum
{
    public delegate void CallbackOnSuccess(object? extraData);

    /// <summary>
    /// The result is disposed when the request's routine ends, after this callback has returned, so
    /// whatever is needed from it must be read inside the callback.
    /// </summary>
    public delegate void CallbackOnSuccessWithResponse(WebRequest result, object? extraData);

    public delegate void CallbackOnSuccessWithPayload(Table payload, object? extraData);

    public delegate void CallbackOnFailed(int errorCode, object? extraData);

    /// <summary>Which value a caller-built request delivers on success.</summary>
    internal enum ReturnType
    {
        Response,
        Payload,
    }

    /// <summary>One pending request, and whom it answers: a listener's methods by name, or delegates.</summary>
    internal sealed class ListenPack
    {
        /// <summary>
        /// Set together with state when a reply or failure arrives; answerOnce names it in the log
        /// when a rule throws.
        /// </summary>
        public string action = "";

        /// <summary>The reply rule of the last reply or failure that arrived.</summary>
        public string state = "";

        public SceneObject? listener;
        public string? callbackOnSuccess, callbackOnFailed, callbackOnUpdate;
        public CallbackOnSuccess? callbackOnSuccessDelegate;
        public CallbackOnSuccessWithResponse? callbackOnSuccessWithResponseDelegate;
        public CallbackOnSuccessWithPayload? callbackOnSuccessWithPayloadDelegate;
        public CallbackOnFailed? callbackOnFailedDelegate;
        public ReturnType returnType;
        public object? extraData;

        /// <summary>How many times it has answered, success or failure.</summary>
        public int answers;

        public ListenPack(SceneObject? listener, string? onSuccess, string? onFailed = null, string? onUpdate = null) =>
            (this.listener, callbackOnSuccess, callbackOnFailed, callbackOnUpdate) = (listener, onSuccess, onFailed, onUpdate);

        public ListenPack(CallbackOnSuccess? onSuccess, CallbackOnFailed? onFailed, object? extraData) =>
            (callbackOnSuccessDelegate, callbackOnFailedDelegate, this.extraData) = (onSuccess, onFailed, extraData);

        /// <summary>
        /// A listener that still exists comes first, then the plain delegate, and last the delegate
        /// that fits the type of param. Where the fitting one is not set, the answer reaches
        /// nobody.
        /// </summary>
        public void callSuccess(object? param = null)
        {
            // Counted before a callback runs: answerOnce compares this number, so an exception
            // from the caller's own callback is not turned into a second, failed answer.
            answers++;
            // Freed before the callback, so that the callback can start the same operation again
            // without meeting the busy guard.
            Instance.deleteListenPack(this);
            if (listener.Exists())
                listener.Send(callbackOnSuccess, param);
            else if (callbackOnSuccessDelegate != null)
                callbackOnSuccessDelegate(extraData);
            else if (param is WebRequest response)
                callbackOnSuccessWithResponseDelegate?.Invoke(response, extraData);
            else if (param is Table payload)
                callbackOnSuccessWithPayloadDelegate?.Invoke(payload, extraData);
        }

        public void callFailed(int errorCode)
        {
            answers++;
            Instance.deleteListenPack(this);
            // Under the "user_load" rule a failure also unbinds, even a timeout. A new pack that
            // is refused before sending still has an empty state and skips this.
            if (state == ACTION_DATA_DOWNLOAD)
                Instance.unbind();
            if (listener.Exists())
                listener.Send(callbackOnFailed, errorCode);
            else
                callbackOnFailedDelegate?.Invoke(errorCode, extraData);
        }

        /// <summary>
        /// Leaves answers and the slots alone, so progress can be reported many times before the
        /// answer.
        /// </summary>
        public void callUpdate(float progress) => listener?.Send(callbackOnUpdate, progress);

        /// <summary>Passes on an answer of the host. The pack stays pending, since the host may answer again.</summary>
        public void relay(object answer) => listener?.Send(callbackOnSuccess, answer);
    }

    /// <summary>The busy guard: fails the new pack when the operation's slot is taken.</summary>
    private static bool refuseIfBusy(ListenPack? slot, ListenPack pack, string operation)
    {
        if (slot == null)
            return false;
        DebugLog($"You can't call {operation} since this API is still working!!");
        // Only the new pack is answered. The one in the slot stays there, because deleteListenPack
        // compares references.
        pack.callFailed(ERROR_CODE_IRREGULAR);
        return true;
    }

    private static bool refuseIfOffline(ListenPack pack)
    {
        if (hasNetwork())
            return false;
        pack.callFailed(ERROR_CODE_NETWORK_NOT_REACHABLE);
        return true;
    }

    /// <summary>
    /// Runs on each success or failure. A pack may sit in no slot, as an upload's does, and then
    /// nothing is released.
    /// </summary>
    private void deleteListenPack(ListenPack pack)
    {
        setOfferwallUID();
        release(ref checkVersionPack);
        release(ref loginAndBindPack);
        release(ref queryFriendsPack);
        release(ref queryGuestsPack);
        release(ref contentBundlePack);

        void release(ref ListenPack? slot)
        {
            if (slot == pack)
                slot = null;
        }
    }
}
