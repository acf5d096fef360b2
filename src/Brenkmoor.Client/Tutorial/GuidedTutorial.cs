namespace Brenkmoor.Client.Tutorial;

/// <summary>
/// A step that leads through the real screens. It takes every tap, and for one on its target does what the target would
/// have done. Its sub-steps take turns: one sets up text and hand, and the next waits for the tap.
/// </summary>
public abstract class GuidedTutorial<TStep> : BaseTutorial
    where TStep : struct, Enum
{
    protected static readonly Vector4 BuildingBox = new(0, 0, 200, 200);

    private const int AnswerMs = 5000;
    private const int TargetMs = 15000;
    private const int MostRefusals = 5;

    protected TStep _step;

    private bool _isRefused;
    private int _refusals;

    protected static GameData GameData => GameController.Instance.Data;

    public override void Reset()
    {
        base.Reset();
        _step = default;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (_allowClick)
        {
            Process(needCheck: true, pointer.Position).Forget();
        }
    }

    public override string ToString() => $"{GetType().Name}.{_step}";

    protected static bool HasWorker(BaseBuilding building) =>
        GameData.PeopleDataMgr.Values.Any(person => person.IsAssignedTo(building.LandId, building.FieldId));

    protected static AreaData? AreaOf(BaseBuilding building) =>
        GameData.Garden.FindArea(building.LandId, building.FieldId);

    /// <summary>Acts on the current sub-step.</summary>
    /// <param name="needCheck">True for a tap, at that screen point; false when the sub-step is entered.</param>
    protected abstract Task Process(bool needCheck, Vector2 point);

    /// <summary>Makes the subscriptions that last until the step is hidden.</summary>
    protected abstract void Subscribe(Subscriptions whileShown);

    /// <summary>Shows the step at its first sub-step, unless it is under way.</summary>
    protected void Begin()
    {
        if (Active)
        {
            return;
        }

        // The server turns a request down with a toast, and so does a popup that won't send one.
        _whileShown.Listen(MessageKey.PopupMessage.ReceiveToastInfo, (_, _) => _isRefused = true);
        Subscribe(_whileShown);
        (Active, _refusals) = (true, 0);
        DoAnimHandClick();
        GoTo(default);
    }

    /// <summary>Enters a sub-step, and drops whatever the last one was waiting for.</summary>
    protected void GoTo(TStep step)
    {
        CancelWaits();
        (_step, Target) = (step, _hand.Active ? Target : null);
        Process(needCheck: false, default).Forget();
    }

    /// <summary>Points at a target, and leaves the tap on it to the next sub-step.</summary>
    protected void Offer(Node target, TStep next, bool isWide = false)
    {
        PointAt(target, isWide);
        _step = next;
    }

    /// <summary>Offers a card of a list, once the list has drawn it.</summary>
    protected async Task OfferCard(Func<Widget?> card, TStep next)
    {
        await PauseUntil(() => card() is not null, TargetMs);
        if (card() is null)
        {
            GiveUp("there is nothing to point at");
        }

        Offer(card()!, next, isWide: true);
    }

    /// <summary>Whether a tap is on the widget that the hand points at. If so, that gives a little bounce.</summary>
    protected bool HitsTarget(bool needCheck, Vector2 point)
    {
        var isHit = ClickOnHandArea(needCheck, point, Target as Widget);
        if (isHit && Target?.IsTweening() == false)
        {
            Target.TweenPunchScale(new Vector2(0.06f), 0.2f);
        }

        return isHit;
    }

    /// <summary>
    /// Sends a request and shuts taps. The answer goes to another sub-step, which ends this wait; after a refusal or a
    /// long silence the player may tap again.
    /// </summary>
    protected async Task Request(Action send, bool hidesHand = false, bool hidesText = false)
    {
        (_isRefused, _hand.Active, _content.Active) = (false, !hidesHand, !hidesText);
        var answer = PauseUntil(() => _isRefused, AnswerMs);
        send();
        await answer;

        // A tap that asks for a popup blocks touches until that opens.
        TouchBlock.ReleaseForPopup();
        _hand.Active = _content.Active = true;
        CountRefusal();
    }

    /// <summary>A farm that lacks what the step asks for would otherwise be refused, or ignored, for ever.</summary>
    protected void CountRefusal()
    {
        if (++_refusals >= MostRefusals)
        {
            GiveUp("it keeps being refused");
        }
    }

    /// <summary>Presses a popup's choose button, and offers the first character of the list that this opens.</summary>
    protected async Task OpenWorkerList(Button choose, Func<Widget?> firstPeople, int milliseconds, TStep next)
    {
        _hand.Active = false;
        choose.OnPointerClick(default);
        await Pause(milliseconds);
        await OfferCard(firstPeople, next);
    }

    /// <summary>Closes the step's popup, and reports the step once that has gone.</summary>
    protected async Task Finish(PopupBase popup, int milliseconds, int step)
    {
        HideHandAndText();
        popup.TryClose();
        await Pause(milliseconds);
        Hide();
        Report(step);
    }
}
