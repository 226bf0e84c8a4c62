namespace Dunmarrow.Service;

public sealed partial class KestrumGamble
{
    /// <summary>Carries one request, on an object of its own that a popup can answer. Answering destroys it.</summary>
    internal sealed class DataPack : Component
    {
        public Table dataTable = [];
        public SceneObject? listener;
        public string? callbackResult;

        /// <summary>The error codes that take their usual course without a popup.</summary>
        public int[]? ignorePopupErrors;

        public IBehavior? behavior;
        public int errorStamp;
        public string serverErrorStamp = "";

        /// <summary>For a trade: how many tickets it has been sent with.</summary>
        public int ticketsTried;

        /// <summary>For a ticket query: the trade that it is to settle.</summary>
        public TradeInfo? settling;

        public bool isAnswered;

        public string Action => toString(dataTable.At(KEY_ACTION));

        public static DataPack NewPack(IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors) =>
            new SceneObject("_DataPack", Instance.Owner).Add(new DataPack
            {
                behavior = behavior,
                listener = listener,
                callbackResult = callback,
                ignorePopupErrors = ignorePopupErrors,
            });

        public void callback(bool success)
        {
            isAnswered = true;
            listener?.Send(callbackResult, success);
            Owner.DestroyNow();
        }

        public void callbackTrue() => callback(true);

        public void callbackFalse() => callback(false);

        public bool containsIgnore(int error) => ignorePopupErrors?.Contains(error) ?? false;

        public void onPopupBack(int selection) => Instance.onPopupBack(selection, this);

        public void onHttpRequestFailed(int error_code) => Instance.onHttpRequestFailed(error_code, this);
    }
}
