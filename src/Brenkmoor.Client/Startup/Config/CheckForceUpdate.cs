/*
 * Compares the running version with the lowest one the configuration allows and, when it is older,
 * raises the event for the update popup, whose button opens the download link.
 * ConfigProcessor.Process must have run first, because both the switch and the required version
 * come from it. A version that cannot be parsed never counts as older, so no popup is raised for
 * it.
 */
using System.Globalization;

namespace Brenkmoor.Client.Startup;

/// <summary>Stops a build that is older than the configuration allows.</summary>
public static class CheckForceUpdate
{
    /// <summary>Without the remote configuration the gate is off.</summary>
    public static bool NeedUpdate() => ConfigProcessor.AllowUseConfig
        && IsOlder(Application.Version, ConfigProcessor.CheckVersion?.CurrentVersion);

    /// <summary>Compares number by number, a missing one as 0. False unless both are dotted whole numbers.</summary>
    public static bool IsOlder(string? version, string? required) =>
        Numbers(version) is { } own && Numbers(required) is { } lowest
        && Enumerable.Range(0, Math.Max(own.Count, lowest.Count))
            .Select(place => own.ElementAtOrDefault(place).CompareTo(lowest.ElementAtOrDefault(place)))
            .FirstOrDefault(order => order != 0) < 0;

    public static bool TryShowForceUpdate()
    {
        if (!NeedUpdate() || ConfigProcessor.CheckVersion is not { } gate)
        {
            return false;
        }

        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupForceUpdate, new PopupNotice.NoticeData
        {
            ID = GameConstants.PopupID.FORCE_UPDATE,
            Content = LocalizationManager.GetString(gate.MsgContent),
            BtnTitle = LocalizationManager.GetString(LocalizeKey.ForceUpdate_Text_Download),
            Callback = () => LinkOpener.Open(gate.LinkDownload?.Trim()),
        });
        return true;
    }

    private static List<long>? Numbers(string? version)
    {
        List<long> numbers = [];
        foreach (var part in (version ?? "").Trim().Split('.'))
        {
            // NumberStyles.None takes digits only, so a sign, an inner space or a suffix makes the
            // whole version null, as with "1.2b". Parts are compared as numbers, not text: "1.9"
            // is older than "1.10" because 9 is below 10.
            if (!long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }

            numbers.Add(number);
        }

        return numbers;
    }
}
