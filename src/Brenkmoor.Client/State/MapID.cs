namespace Brenkmoor.Client.State;

/// <summary>The map that the server puts the player in. <see cref="NONG_TRAI"/> is the farm.</summary>
public enum MapID
{
    NONE = -1,
    NONG_TRAI = 0,
    THI_TRAN = 1,
    HOI_CHO = 2,
    RUNG_GIO_HU = 3,
    NHA_CHINH = 4,
    COI_XAY_GIO = 5,
    TANG_HAM = 6,
    FAM_VUON = 7,
    NHA_FAM = 8,
    HAM_FAM = 9,
    DUA_NGUA = 10,
    VUON_TINH_YEU = 11,
    KET_HON = 12,
    HAM_MO = 13,
    VINH_GIO_GAO = 14,
    PHONG_TRUNG_BAY = 15,
}
