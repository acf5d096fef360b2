using static Brenkmoor.Protocol.CommandKey.REFERRAL_CODE_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles a submitted referral code and the rewards that referrals bring.</summary>
public sealed class ProcessRefCode(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessRefCode {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case REFERRAL_CODE_SUBMIT:
                SubmitRefCode(go);
                break;
            case REFERRAL_CODE_REWARD:
                ReceiveReward(go);
                break;
            case REFERRAL_CODE_REWARD_CLAIM:
                ClaimReward(go);
                break;
        }
    }

    private void SubmitRefCode(XGameObject data)
    {
        var isSuccess = data.Bool(DataKey.BOOL_VALUE);
        if (isSuccess)
        {
            var referrer = _gameData.MainPlayer.ReferredUserName = data.Text(DataKey.STR_USER_NAME);
            Log.Info($"ProcessRefCode - username:{referrer} - refCode:{data.Text(DataKey.STR_REFERRAL_CODE)}");
        }
        else
        {
            var reason = data.Text(DataKey.STR_MSG);
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ReceiveToastInfo, ToastPosition.Mid, reason);
        }

        MessageSystem.TriggerEvent(MessageKey.ReferralCode.Submitted, isSuccess);
    }

    private static void ReceiveReward(XGameObject data)
    {
        var amount = data.Long(DataKey.LONG_MKVX);
        var content = data.Text(DataKey.STR_CONTENT);
        var type = data.Int(DataKey.INT_TYPE);
        Log.Info($"ProcessRefCode - kvx:{amount} - content:{content} - type:{type}");
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupGiftRefCode, type, content, amount);
    }

    private static void ClaimReward(XGameObject data) =>
        MessageSystem.TriggerEvent(MessageKey.ReferralCode.Claimed, data.Bool(DataKey.BOOL_VALUE));
}
