namespace Brenkmoor.Client.Tests.Services;

public sealed class UtilityTests
{
    [Theory]
    [InlineData("ada.l@farm.example.org", true)]
    [InlineData("a@10.0.0.255", true)]
    [InlineData("a@10.0.0.256", false)]
    [InlineData("1@farm.org", false)]
    [InlineData("ada@farm.museum", false)]
    public void E_mail_addresses_are_checked(string address, bool isValid) =>
        Assert.Equal(isValid, GameUtility.IsValidatedEmail(address));

    // With backtracking this would not end in a lifetime.
    [Fact]
    public void An_address_made_to_backtrack_is_refused() =>
        Assert.False(GameUtility.IsValidatedEmail($"ada@{string.Concat(Enumerable.Repeat("abcdefgh.", 40))}!"));

    [Theory]
    [InlineData(59, 60)]
    [InlineData(60, 120)]
    [InlineData(0, 0)]
    [InlineData(-30, -60)]
    public void Durations_move_to_the_next_whole_step(int seconds, int expected) =>
        Assert.Equal(expected, GameUtility.Round(TimeSpan.FromSeconds(seconds), TimeSpan.FromMinutes(1)).TotalSeconds);

    [Fact]
    public void Unix_times_keep_or_drop_their_milliseconds()
    {
        Assert.Equal(621_355_968_000_010_000, GameUtility.FromUnixMsToTick(1));
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1), GameUtility.DateTimeFromUnixTimestamp(1999));
        Assert.Equal(1000, GameUtility.UnixTimestampFromDateTime(DateTime.UnixEpoch.AddSeconds(1.9)));
    }

    [Theory]
    [InlineData(2048, 1536, 264, DeviceType.Tablet, 1)]
    [InlineData(2400, 1080, 400, DeviceType.Phone, 1.25)]
    [InlineData(1280, 800, 240, DeviceType.Phone, 0.9)]
    [InlineData(1920, 1080, 0, DeviceType.Phone, 1)]
    public void The_screen_decides_the_device_type(int width, int height, int dpi, DeviceType type, float scale)
    {
        using var game = new TestGame(width, height);
        game.Game.Screen.Dpi = dpi;
        Assert.Equal(type, GameUtility.GetDeviceType());
        Assert.Equal(scale, GameUtility.GetScaleFactor(1920, 1440), 0.001f);
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(999_999, "999.999K")]
    [InlineData(1_234_567, "1.235M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(-1234, "-1,234")]
    public void Amounts_are_shortened(double amount, string expected) => Assert.Equal(expected, amount.ToMKB());

    [Fact]
    public void Digits_are_grouped()
    {
        Assert.Equal("-1.234", (-1234L).FormatStringWithDot());
        Assert.Equal("1,234,567", " 1234567".FormatStringWithDelimiter(","));
        Assert.Empty("12a".FormatStringWithDelimiter(","));
    }

    [Fact]
    public void The_digest_is_upper_case_and_covers_ascii_only()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", "abc".ToMD5());
        Assert.Equal("m?t".ToMD5(), "mật".ToMD5());
    }

    [Fact]
    public void Colours_are_read_without_expanding_short_forms()
    {
        Assert.Equal(Color.FromRgb(0x9E6441), "#9E6441".ToColor());
        Assert.Equal(new Color(0, 0, 15 / 255f), "#FFF".ToColor());
    }

    [Fact]
    public void A_list_rotates_into_a_copy()
    {
        using var game = new TestGame();
        List<int> list = [1, 2, 3];
        Assert.Equal([2, 3, 1], list.ShiftLeft(1));
        Assert.Same(list, list.ShiftLeft(3));
        Assert.Equal(list, list.PickRandom(3).Order());
    }

    [Theory]
    [InlineData(44, "B_machine_kitchenwave", "")]
    [InlineData(34, "", "lobster_farm")]
    [InlineData(-1, "", "")]
    public void Buildings_have_names_for_analytics(int type, string machine, string pen)
    {
        Assert.Equal(machine, KSVDUtils.GetMachineTrackingName((AreaData.Type)type));
        Assert.Equal(pen, KSVDUtils.GetAnimalTrackingLocationName((AreaData.Type)type));
    }
}
