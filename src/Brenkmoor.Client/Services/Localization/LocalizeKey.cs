/*
 * Gives callers compile-checked names for rows of the text table, so that a mistyped key stops the
 * build instead of reaching the screen. A constant holds no text: its value is its own identifier,
 * which LocalizationManager.GetString and GetStringFormat match against the table in force, first
 * the packaged one and later the server's. KSVDUtils reaches some rows without a constant, by
 * joining a prefix to an item or building name, so a search for a constant's uses doesn't show
 * every lookup of its row.
 */
namespace Brenkmoor.Client.Services;

/// <summary>The keys of the game's texts. The server's table uses the same ones, misspellings included.</summary>
public static partial class LocalizeKey
{
    /// <summary>
    /// nameof ties the key to the identifier, so a rename in the editor also changes the string
    /// that is looked up. The rows in the packaged and the server's table have to be renamed with
    /// it; otherwise GetString finds no row and returns "KeyNotFound: " followed by the new name.
    /// </summary>
    public const string Error_Animal_Farm_Cannot_Harvest = nameof(Error_Animal_Farm_Cannot_Harvest);
    public const string Error_Authority_Cannot_Do_Function = nameof(Error_Authority_Cannot_Do_Function);
    public const string Error_Building_Cannot_Buy_More_Building = nameof(Error_Building_Cannot_Buy_More_Building);
    /// <summary>
    /// The repeated word belongs to the key. A lookup compares the whole string, so
    /// Error_Character_Not_Free would be a different row. The same goes for
    /// Error_Machine_Machine_Not_Enough_Queue and Error_Storage_Item_Item_Not_Found.
    /// </summary>
    public const string Error_Character_Character_Not_Free = nameof(Error_Character_Character_Not_Free);
    public const string Error_Character_Character_Not_Set_Here = nameof(Error_Character_Character_Not_Set_Here);
    public const string Error_Character_Farm_Slot_Working_Empty = nameof(Error_Character_Farm_Slot_Working_Empty);
    public const string Error_Character_This_Field_Has_People = nameof(Error_Character_This_Field_Has_People);
    public const string Error_Farm_Animal_All_Animal_Fed = nameof(Error_Farm_Animal_All_Animal_Fed);
    public const string Error_Farm_Animal_Cannot_Use_All_Crop = nameof(Error_Farm_Animal_Cannot_Use_All_Crop);
    public const string Error_Farm_Animal_Out_Of_Food = nameof(Error_Farm_Animal_Out_Of_Food);
    public const string Error_Farm_Animal_Slot_Working_Not_Open = nameof(Error_Farm_Animal_Slot_Working_Not_Open);
    public const string Error_Farm_Animal_Cannot_Open_Slot = nameof(Error_Farm_Animal_Cannot_Open_Slot);
    public const string Error_Farm_Cannot_Plant_Different_Trees_In_Same_Field =
        nameof(Error_Farm_Cannot_Plant_Different_Trees_In_Same_Field);
    public const string Error_Farm_Not_Enough_Level_Open_Crop = nameof(Error_Farm_Not_Enough_Level_Open_Crop);
    public const string Error_Farm_This_Plot_Has_Tree = nameof(Error_Farm_This_Plot_Has_Tree);
    public const string Error_Farm_Tree_Not_Grown = nameof(Error_Farm_Tree_Not_Grown);
    public const string Error_Machine_Cannot_Open_Slot = nameof(Error_Machine_Cannot_Open_Slot);
    public const string Error_Machine_Cannot_Upgrade_Machine = nameof(Error_Machine_Cannot_Upgrade_Machine);
    /// <summary>
    /// Uprade here, Upgrade in the constant above: neither spelling can be worked out from the
    /// other, and the row has to agree with its constant letter for letter.
    /// </summary>
    public const string Error_Machine_Cannot_Uprade_Pocket = nameof(Error_Machine_Cannot_Uprade_Pocket);
    public const string Error_Machine_Machine_Not_Enough_Queue = nameof(Error_Machine_Machine_Not_Enough_Queue);
    public const string Error_Machine_Slot_Has_Product = nameof(Error_Machine_Slot_Has_Product);
    /// <summary>
    /// GetString doesn't fall back on these general messages when a more specific key has no row;
    /// it returns a marker with that key in it. A caller that wants a general message has to pick
    /// one of them itself.
    /// </summary>
    public const string Error_Message_Error = nameof(Error_Message_Error);
    public const string Error_Message_Fail = nameof(Error_Message_Fail);
    public const string Error_Message_Invalid = nameof(Error_Message_Invalid);
    public const string Error_Money_Not_Enough_Money = nameof(Error_Money_Not_Enough_Money);
    public const string Error_Money_Update_Failed_Money = nameof(Error_Money_Update_Failed_Money);
    public const string Error_Not_Enough_Item = nameof(Error_Not_Enough_Item);
    /// <summary>
    /// The order of the constants has no effect, since rows are found by key, and keys on one
    /// subject may stand apart, as this one does from Error_Building_Cannot_Buy_More_Building.
    /// Search for the whole name before adding a key: a second declaration anywhere in the partial
    /// class doesn't compile.
    /// </summary>
    public const string Error_Building_Place_Out_Land = nameof(Error_Building_Place_Out_Land);
    public const string Error_Not_Build_On_Another_Building = nameof(Error_Not_Build_On_Another_Building);
    public const string Error_Not_Build_On_Here = nameof(Error_Not_Build_On_Here);
    public const string Error_Not_Enough_Level_Building = nameof(Error_Not_Enough_Level_Building);
    /// <summary>
    /// A longer key doesn't fall back on a shorter one. If Error_Not_Enough_Level_Building had no
    /// row, its marker would show and not this text, so both rows need a text in each language.
    /// </summary>
    public const string Error_Not_Enough_Level = nameof(Error_Not_Enough_Level);
    public const string Error_Not_Enough_Resource = nameof(Error_Not_Enough_Resource);
    public const string Error_Order_Cannot_Remove_Order = nameof(Error_Order_Cannot_Remove_Order);
    public const string Error_Out_Of_Space_All_Land = nameof(Error_Out_Of_Space_All_Land);
    public const string Error_Storage_Full_Slot = nameof(Error_Storage_Full_Slot);
    public const string Error_Storage_Item_Item_Not_Found = nameof(Error_Storage_Item_Item_Not_Found);
    public const string Error_Farm_Full_Slot = nameof(Error_Farm_Full_Slot);
    public const string Error_Crop_Out_Of_Stock = nameof(Error_Crop_Out_Of_Stock);
    public const string Error_Crop_Not_Enough_Space = nameof(Error_Crop_Not_Enough_Space);
    public const string Error_Crop_Reach_Require_Level = nameof(Error_Crop_Reach_Require_Level);
    public const string Error_Order_Cannot_Finish_Order = nameof(Error_Order_Cannot_Finish_Order);
    /// <summary>
    /// A text about a lost connection can't count on the server's table having arrived. Until it
    /// has, GetString reads the packaged table, so this row and those of the other connection
    /// errors have to be in content/texts as well. Before InitLocalData has run the table is empty,
    /// and even these keys give a KeyNotFound marker.
    /// </summary>
    public const string Error_Title_Disconnect = nameof(Error_Title_Disconnect);
    public const string Error_Text_Disconnect = nameof(Error_Text_Disconnect);
    public const string Error_Text_No_Response = nameof(Error_Text_No_Response);
    public const string Error_Message_Init_Reference_Code_Fail = nameof(Error_Message_Init_Reference_Code_Fail);
    public const string Error_Message_Invalid_Referred_Player_Code = nameof(Error_Message_Invalid_Referred_Player_Code);
    public const string Error_Sync_Dapp_Fail = nameof(Error_Sync_Dapp_Fail);
    public const string Error_Text_No_Internet = nameof(Error_Text_No_Internet);
    /// <summary>
    /// UpdateData replaces the table and doesn't merge, so a row that only the packaged files hold
    /// is gone once the server's table is in. A new key therefore needs a row in both.
    /// </summary>
    public const string Error_Message_Init_Player_Data_Failed = nameof(Error_Message_Init_Player_Data_Failed);
    public const string Error_Message_Load_Player_Data_Failed = nameof(Error_Message_Load_Player_Data_Failed);
    public const string Error_Message_Load_Brenkan_Level_Failed = nameof(Error_Message_Load_Brenkan_Level_Failed);
    public const string Error_Message_IP_Not_Found = nameof(Error_Message_IP_Not_Found);
    public const string Error_Message_Too_Many_Device_Logged_In = nameof(Error_Message_Too_Many_Device_Logged_In);
    public const string Error_Message_Current_Hash_Point_Low = nameof(Error_Message_Current_Hash_Point_Low);
    public const string Error_Message_Register_Format_Error = nameof(Error_Message_Register_Format_Error);
    public const string Error_Message_Register_Email_Exist = nameof(Error_Message_Register_Email_Exist);
    public const string Error_Message_Register_Username_Exist = nameof(Error_Message_Register_Username_Exist);
    public const string Error_Message_Register_Code_Incorrect = nameof(Error_Message_Register_Code_Incorrect);
    public const string Error_Message_Register_Code_Expire = nameof(Error_Message_Register_Code_Expire);
    public const string Error_Message_Code_Limit = nameof(Error_Message_Code_Limit);
    public const string Error_Message_Link_Account_Error = nameof(Error_Message_Link_Account_Error);
    public const string Error_Message_Link_Account_Callback = nameof(Error_Message_Link_Account_Callback);
    /// <summary>
    /// If the text has a placeholder for the seconds left, it must go through GetStringFormat:
    /// "Wait {0} s" with 30 gives "Wait 30 s", while GetString would return the braces as they are.
    /// The constant doesn't show whether a text takes values; only the table does.
    /// </summary>
    public const string Error_Message_Register_Countdown_Resend_Mail =
        nameof(Error_Message_Register_Countdown_Resend_Mail);
    public const string Error_Mail_Claim_Error = nameof(Error_Mail_Claim_Error);
    public const string Error_Message_ReferralCode_Self_Input = nameof(Error_Message_ReferralCode_Self_Input);
    public const string Error_Message_ReferralCode_Empty = nameof(Error_Message_ReferralCode_Empty);
    public const string Error_Message_ReferralCode_Referrer_Existed =
        nameof(Error_Message_ReferralCode_Referrer_Existed);
    /// <summary>
    /// Case counts. The packaged table is a dictionary with the default string comparison, so a row
    /// named with Not_Found or NotFound would not be found by this key, which has Notfound.
    /// </summary>
    public const string Error_Message_ReferralCode_Notfound = nameof(Error_Message_ReferralCode_Notfound);
    public const string Error_Message_ReferralCode_Referred_Reward_Received =
        nameof(Error_Message_ReferralCode_Referred_Reward_Received);

    /// <summary>
    /// This key begins with Erorr, so a search for the prefix Error_ passes it by. With the first
    /// word respelt, the lookup would ask for Error_Character_Character_Not_Found, and a table
    /// without that row would put "KeyNotFound: Error_Character_Character_Not_Found" on the screen.
    /// </summary>
    public const string Erorr_Character_Character_Not_Found = nameof(Erorr_Character_Character_Not_Found);

    /// <summary>
    /// The prefix groups names and means nothing to GetString: a Warning_ key takes the same lookup
    /// and can end in the same three markers as an Error_ key. Whatever sets a warning apart on
    /// screen has to come from the caller.
    /// </summary>
    public const string Warning_Add_People_Crop_Field = nameof(Warning_Add_People_Crop_Field);
    public const string Warning_Add_People_Machine = nameof(Warning_Add_People_Machine);
    public const string Warning_Select_Order_To_Delete = nameof(Warning_Select_Order_To_Delete);

    public const string System_Account_Login_Another_User_Log_To_Your_Acc =
        nameof(System_Account_Login_Another_User_Log_To_Your_Acc);
    public const string System_Account_Login_Username_Pass_Incorrect =
        nameof(System_Account_Login_Username_Pass_Incorrect);
    public const string System_Account_Login_Your_Account_Is_Banned =
        nameof(System_Account_Login_Your_Account_Is_Banned);
    public const string System_Account_Login_Your_Account_Is_In_Use =
        nameof(System_Account_Login_Your_Account_Is_In_Use);
    /// <summary>
    /// The two System_Language_ keys are rows like the others and don't decide which languages
    /// exist. UpdateData takes the codes from the table's first row, so a further code there joins
    /// SupportedLanguages without a new constant here.
    /// </summary>
    public const string System_Language_EN = nameof(System_Language_EN);
    public const string System_Language_VN = nameof(System_Language_VN);
    public const string System_Mail_Mail_System = nameof(System_Mail_Mail_System);
    public const string System_Server_Busy = nameof(System_Server_Busy);
    public const string System_Server_Maintenace = nameof(System_Server_Maintenace);

    /// <summary>
    /// GetString takes the language from GameDataManager.Instance.Data.Settings, so those settings
    /// have to exist before the first login text is looked up. If this row has no entry for that
    /// language code, the result is "GetValue Fail: Login_Label_Username"; no other language is
    /// tried.
    /// </summary>
    public const string Login_Label_Username = nameof(Login_Label_Username);
    public const string Login_Label_Password = nameof(Login_Label_Password);
    public const string Login_Label_Email = nameof(Login_Label_Email);
    public const string Login_Text_Hint_Username = nameof(Login_Text_Hint_Username);
    public const string Login_Text_Hint_Password_Length = nameof(Login_Text_Hint_Password_Length);
    public const string Login_Text_Hint_Password_Format = nameof(Login_Text_Hint_Password_Format);
    /// <summary>
    /// GameUtility.IsValidatedEmail answers only true or false and names no key, so a caller that
    /// uses it has to choose this message itself when the check fails.
    /// </summary>
    public const string Login_Text_Invalid_Email = nameof(Login_Text_Invalid_Email);
    public const string Login_Text_Already_Have_Account = nameof(Login_Text_Already_Have_Account);
    public const string Login_Text_Getting_More_Data = nameof(Login_Text_Getting_More_Data);
    public const string Login_Text_Logging_In_Please_Wait = nameof(Login_Text_Logging_In_Please_Wait);
    public const string Login_Text_Get_Data_Successfully = nameof(Login_Text_Get_Data_Successfully);
    public const string Login_Text_Login_Incomplete = nameof(Login_Text_Login_Incomplete);
    /// <summary>
    /// This key and Error_Message_Register_Code_Incorrect are separate rows, as are
    /// Login_Text_Expired_Code and Error_Message_Register_Code_Expire. A new wording in one doesn't
    /// reach the other, so find out which key a screen uses before changing its text.
    /// </summary>
    public const string Login_Text_Incorrect_Code = nameof(Login_Text_Incorrect_Code);
    public const string Login_Text_Expired_Code = nameof(Login_Text_Expired_Code);
    public const string Login_Button_Submit = nameof(Login_Button_Submit);
    public const string Login_Text_Email_Verification = nameof(Login_Text_Email_Verification);
    public const string Login_Text_Verification_Description = nameof(Login_Text_Verification_Description);
    public const string Login_Text_Email_Code = nameof(Login_Text_Email_Code);
    public const string Login_Text_Didnot_Receive_Code = nameof(Login_Text_Didnot_Receive_Code);
    public const string Login_Text_Resend_Code = nameof(Login_Text_Resend_Code);
    public const string Login_Text_Welcome_To_Brenkmoor = nameof(Login_Text_Welcome_To_Brenkmoor);
    public const string Login_Text_Complete_Verification_Email = nameof(Login_Text_Complete_Verification_Email);
    public const string Login_Text_Password_Not_Match = nameof(Login_Text_Password_Not_Match);
    /// <summary>
    /// ReEnter here and Re_Enter in Login_Text_Re_Enter_Password make two keys with two rows.
    /// Replacing one constant by the other compiles, but it may change the words on a screen.
    /// </summary>
    public const string Login_Text_ReEnter_Password = nameof(Login_Text_ReEnter_Password);
    public const string Login_Button_Go_To_Dapp = nameof(Login_Button_Go_To_Dapp);
    public const string Login_Button_Play_Game_Now = nameof(Login_Button_Play_Game_Now);
    public const string Login_Text_Didnot_Receive_Code_Description = nameof(Login_Text_Didnot_Receive_Code_Description);
    public const string Login_Button_Register = nameof(Login_Button_Register);
    public const string Login_Button_Sign_Up = nameof(Login_Button_Sign_Up);
    public const string Login_Button_Login = nameof(Login_Button_Login);
    public const string Login_Button_Back = nameof(Login_Button_Back);
    public const string Login_Text_Login_Successfully = nameof(Login_Text_Login_Successfully);
    public const string Login_Text_Please_Wait = nameof(Login_Text_Please_Wait);
    public const string Login_Text_Load_Config = nameof(Login_Text_Load_Config);
    public const string Login_Text_Enter_Username = nameof(Login_Text_Enter_Username);
    public const string Login_Text_Enter_Password = nameof(Login_Text_Enter_Password);
    public const string Login_Text_Re_Enter_Password = nameof(Login_Text_Re_Enter_Password);
    public const string Login_Text_Enter_Email = nameof(Login_Text_Enter_Email);
    public const string Login_Text_Enter_Code = nameof(Login_Text_Enter_Code);
    public const string Login_Title_Welcome = nameof(Login_Title_Welcome);
    public const string Login_Text_New_Here = nameof(Login_Text_New_Here);
    public const string Login_Title_Choose_Character = nameof(Login_Title_Choose_Character);
    public const string Login_Button_Choose_Male = nameof(Login_Button_Choose_Male);
    public const string Login_Button_Choose_Female = nameof(Login_Button_Choose_Female);
    /// <summary>
    /// Emptying a text in the table doesn't hide the message: GetString turns it into "Null or
    /// Empty: Login_Text_Config_Timeout". Only a null or empty key gives an empty string, so a
    /// caller that wants no text has to pass no key.
    /// </summary>
    public const string Login_Text_Config_Timeout = nameof(Login_Text_Config_Timeout);
    public const string Login_Text_Config_Unreadable = nameof(Login_Text_Config_Unreadable);
    public const string Login_Text_Unknown_Map = nameof(Login_Text_Unknown_Map);

    public const string Download_Asset_Start = nameof(Download_Asset_Start);
    /// <summary>
    /// If progress is filled in through GetStringFormat, the number follows the thread's current
    /// culture and not the game's language, because string.Format is given no culture. With {0:0.0}
    /// the value 12.5 can come out as "12.5" or "12,5".
    /// </summary>
    public const string Download_Asset_Progressing = nameof(Download_Asset_Progressing);
    public const string Download_Asset_Complete = nameof(Download_Asset_Complete);
    public const string Download_Resources_Progressing = nameof(Download_Resources_Progressing);
    public const string Loading_Settings_Start = nameof(Loading_Settings_Start);

    /// <summary>
    /// In the packaged texts a key may stand in only one file. InitLocalData joins the files with
    /// ToDictionary, which throws on a key that two of them share, and then UpdateData isn't
    /// reached and no packaged text is loaded.
    /// </summary>
    public const string Notice_Money_Update_Money_Exp = nameof(Notice_Money_Update_Money_Exp);
    public const string Notice_Coming_Soon = nameof(Notice_Coming_Soon);
    public const string Notice_Title_Announcement = nameof(Notice_Title_Announcement);
    public const string Notice_Content_Reload = nameof(Notice_Content_Reload);
    public const string Notice_Content_Lock_Update_mKVX = nameof(Notice_Content_Lock_Update_mKVX);
    public const string Notice_Edit_Field_Info = nameof(Notice_Edit_Field_Info);

    public const string Confirm_Title_Announcement = nameof(Confirm_Title_Announcement);
    /// <summary>
    /// Btn here and Button in Confirm_Button_Yes are both exact parts of their keys, so evening
    /// them out in the code alone would break the lookup.
    /// </summary>
    public const string Confirm_Btn_Accept = nameof(Confirm_Btn_Accept);
    public const string Confirm_Btn_Decline = nameof(Confirm_Btn_Decline);
    public const string Confirm_Content_Feedback_And_Bug = nameof(Confirm_Content_Feedback_And_Bug);
    public const string Confirm_Content_LogOut = nameof(Confirm_Content_LogOut);
    public const string Confirm_Button_Yes = nameof(Confirm_Button_Yes);
    public const string Confirm_Button_No = nameof(Confirm_Button_No);
    public const string Confirm_Delete_All_Mail = nameof(Confirm_Delete_All_Mail);

    public const string ForceUpdate_Text_Announcement = nameof(ForceUpdate_Text_Announcement);
    public const string ForceUpdate_Text_Download = nameof(ForceUpdate_Text_Download);
    public const string ForceUpdate_Text_Content = nameof(ForceUpdate_Text_Content);

    /// <summary>
    /// This row has a second use. UpdateData reads it straight from the table, without GetString,
    /// and adds its texts to SupportedLanguageNames. That list is matched by position with the
    /// codes taken from the table's first row, so this row has to list its languages in the same
    /// order: "en" then "fr" there needs "English" then "Français" here. Without the row no names
    /// are added, and empty or already listed names are skipped.
    /// </summary>
    public const string Language_Name = nameof(Language_Name);
    /// <summary>
    /// GetString reads the language code at each call and returns a plain string. A text fetched
    /// before a change of language therefore stays in the old one until the caller looks it up
    /// again.
    /// </summary>
    public const string Language_Text_Reload_Game = nameof(Language_Text_Reload_Game);
    public const string Language_Text_Confirm_Change = nameof(Language_Text_Confirm_Change);

    public const string Setting_Title = nameof(Setting_Title);
    public const string Setting_Button_Bug_Report = nameof(Setting_Button_Bug_Report);
    public const string Setting_Button_Log_Out = nameof(Setting_Button_Log_Out);
    public const string Setting_Toggle_Music = nameof(Setting_Toggle_Music);
    public const string Setting_Toggle_Sound = nameof(Setting_Toggle_Sound);

    public const string Mail_Title = nameof(Mail_Title);
    public const string Mail_Expire_Time = nameof(Mail_Expire_Time);
    public const string Mail_No_Mail_To_Delete = nameof(Mail_No_Mail_To_Delete);
    public const string Mail_No_Mail_To_Receive = nameof(Mail_No_Mail_To_Receive);
    public const string Mail_Toggle_General = nameof(Mail_Toggle_General);
    public const string Mail_Toggle_New_And_Update = nameof(Mail_Toggle_New_And_Update);
    public const string Mail_Toggle_Systems = nameof(Mail_Toggle_Systems);
    public const string Mail_Toggle_Transaction_Logs = nameof(Mail_Toggle_Transaction_Logs);
    public const string Mail_Sender = nameof(Mail_Sender);
    public const string Mail_Button_Claim_All_Mail = nameof(Mail_Button_Claim_All_Mail);
    public const string Mail_Button_Delete_All_Mail = nameof(Mail_Button_Delete_All_Mail);
    public const string Mail_Button_Delete_Mail = nameof(Mail_Button_Delete_Mail);
    public const string Mail_Button_Claim_Mail = nameof(Mail_Button_Claim_Mail);

    public const string Quest_Achievement_State_Done = nameof(Quest_Achievement_State_Done);
    public const string Quest_Button_Collect = nameof(Quest_Button_Collect);
    public const string Quest_DailyQuest_State_Complete = nameof(Quest_DailyQuest_State_Complete);
    public const string Quest_Require_Unlock_Vip = nameof(Quest_Require_Unlock_Vip);
    /// <summary>
    /// Toogle is the spelling in the Quest_, Social_ and Building_ keys, Toggle in the Setting_,
    /// Mail_ and Storage_ ones. Copy the name from the constant when adding a row to a table; a row
    /// typed as Quest_Toggle_Achievement would not be found by this key.
    /// </summary>
    public const string Quest_Toogle_Achievement = nameof(Quest_Toogle_Achievement);
    public const string Quest_Toogle_DailyQuest = nameof(Quest_Toogle_DailyQuest);
    public const string Quest_Rules_Content = nameof(Quest_Rules_Content);
    public const string Quest_Rules_Title = nameof(Quest_Rules_Title);
    /// <summary>
    /// If the time shown comes from GameUtility.TimeUntil, it is negative once the moment has
    /// passed, and formatting it would print a minus sign. The caller has to test for that before
    /// it fills in the text.
    /// </summary>
    public const string Quest_Reset_In = nameof(Quest_Reset_In);

    /// <summary>
    /// How_To_Earn, Special_Offer and Upgrade_Brenkan each have a Tab, a Title and a Content key. A
    /// further offer on this pattern needs all three constants, with three rows in each table,
    /// since a missing Title isn't filled from its Tab.
    /// </summary>
    public const string Offer_Text_Tab_How_To_Earn = nameof(Offer_Text_Tab_How_To_Earn);
    public const string Offer_Text_Title_How_To_Earn = nameof(Offer_Text_Title_How_To_Earn);
    public const string Offer_Text_Content_How_To_Earn = nameof(Offer_Text_Content_How_To_Earn);
    public const string Offer_Text_Button_Go_To_Earn = nameof(Offer_Text_Button_Go_To_Earn);
    public const string Offer_Text_Tab_Special_Offer = nameof(Offer_Text_Tab_Special_Offer);
    public const string Offer_Text_Title_Special_Offer = nameof(Offer_Text_Title_Special_Offer);
    public const string Offer_Text_Content_Special_Offer = nameof(Offer_Text_Content_Special_Offer);
    public const string Offer_Text_Tab_Upgrade_Brenkan = nameof(Offer_Text_Tab_Upgrade_Brenkan);
    public const string Offer_Text_Title_Upgrade_Brenkan = nameof(Offer_Text_Title_Upgrade_Brenkan);
    public const string Offer_Text_Content_Upgrade_Brenkan = nameof(Offer_Text_Content_Upgrade_Brenkan);
    public const string Offer_Text_Connect_Wallet = nameof(Offer_Text_Connect_Wallet);
    public const string Offer_Text_Offers = nameof(Offer_Text_Offers);
    public const string Offer_Text_Buy_Character = nameof(Offer_Text_Buy_Character);
    public const string Offer_Text_Buy_Land_And_Machine = nameof(Offer_Text_Buy_Land_And_Machine);
    public const string Offer_Text_Play_And_Earn_Money = nameof(Offer_Text_Play_And_Earn_Money);
    public const string Offer_Text_Buy_Land_And_Farmer = nameof(Offer_Text_Buy_Land_And_Farmer);

    public const string Payback_Title_Payback = nameof(Payback_Title_Payback);
    public const string Payback_Content_Unstake = nameof(Payback_Content_Unstake);
    public const string Payback_Button_Claim = nameof(Payback_Button_Claim);
    public const string Gift_Text_Content_For_Someone_Applied_Code = nameof(Gift_Text_Content_For_Someone_Applied_Code);
    public const string Gift_Text_Content_For_Submitted_Code = nameof(Gift_Text_Content_For_Submitted_Code);
    public const string Gift_Text_Title = nameof(Gift_Text_Title);

    /// <summary>
    /// Texts about referral codes are spread over several prefixes: RefCode_ here, ReferralCode_
    /// for the reward messages and Error_Message_ReferralCode_ for the failures. Search for all of
    /// them before adding a key.
    /// </summary>
    public const string RefCode_Text_Your_Ref_Code = nameof(RefCode_Text_Your_Ref_Code);
    public const string RefCode_Text_Referred_By = nameof(RefCode_Text_Referred_By);
    public const string RefCode_Text_Enter_Friend_Code = nameof(RefCode_Text_Enter_Friend_Code);
    public const string RefCode_Button_Submit = nameof(RefCode_Button_Submit);
    /// <summary>
    /// Referred and Referrer differ in one letter, and both constants compile anywhere, so the
    /// build won't catch a swap. Check which of the two players is to read the message whenever one
    /// of these is used.
    /// </summary>
    public const string ReferralCode_Referred_Reward_Message = nameof(ReferralCode_Referred_Reward_Message);
    public const string ReferralCode_Referrer_Reward_Message = nameof(ReferralCode_Referrer_Reward_Message);

    public const string Social_Toogle_Character = nameof(Social_Toogle_Character);
    public const string Social_Toogle_Friend = nameof(Social_Toogle_Friend);
    public const string Social_Toogle_Request = nameof(Social_Toogle_Request);
    public const string Social_Text_Buy_New = nameof(Social_Text_Buy_New);

    /// <summary>
    /// More LevelUp_ and Profile_ keys, such as LevelUp_Button_Continue and Profile_Group_Crops,
    /// are declared in the other half of this partial class. The compiler joins the halves, so
    /// callers write LocalizeKey before either kind.
    /// </summary>
    public const string LevelUp_Text_You_Have_Reached = nameof(LevelUp_Text_You_Have_Reached);
    public const string LevelUp_Text_Level = nameof(LevelUp_Text_Level);
    public const string LevelUp_Text_You_Have_Unlocked = nameof(LevelUp_Text_You_Have_Unlocked);
    public const string LevelUp_Text_No_Item_Unlock = nameof(LevelUp_Text_No_Item_Unlock);
    public const string Profile_Label_Reach_Level_To_Unlock = nameof(Profile_Label_Reach_Level_To_Unlock);
    public const string Profile_Text_No_Item_Unlock = nameof(Profile_Text_No_Item_Unlock);

    /// <summary>
    /// Should this text show an amount and a limit, the numbers of the placeholders matter and not
    /// their order: "{0}/{1}" with 40 and 100 gives "40/100", and a translation may put {1} first.
    /// A text that asks for {2} when only two values are passed is shown with its braces unfilled,
    /// while surplus values are ignored.
    /// </summary>
    public const string Storage_Label_Capacity = nameof(Storage_Label_Capacity);
    public const string Storage_Button_Upgrade = nameof(Storage_Button_Upgrade);
    public const string Storage_Toggle_All = nameof(Storage_Toggle_All);
    public const string Storage_Toggle_Crop = nameof(Storage_Toggle_Crop);
    public const string Storage_Toggle_Good = nameof(Storage_Toggle_Good);
    public const string Storage_Toggle_Resource = nameof(Storage_Toggle_Resource);

    public const string Building_Text_Level = nameof(Building_Text_Level);
    public const string Building_Toogle_Decor = nameof(Building_Toogle_Decor);
    public const string Building_Toogle_Farm = nameof(Building_Toogle_Farm);
    public const string Building_Toogle_Machine = nameof(Building_Toogle_Machine);
    public const string Building_Notice_New = nameof(Building_Notice_New);
    /// <summary>
    /// Not one of the BuildingName_ keys below: GetBuildingName puts BuildingName_Text_ first and
    /// so can't arrive at this row.
    /// </summary>
    public const string Name_Building = nameof(Name_Building);

    /// <summary>
    /// KSVDUtils.GetBuildingName builds the keys of the nine animals from the enum and doesn't use
    /// these constants. For TYPE_COW_FARM it finds COW, lowers it to "cow", capitalises that to
    /// "Cow" and looks up BuildingName_Text_Cow. Renaming the constant leaves that lookup as it
    /// was, so the enum name, the constant and the row have to change together.
    /// </summary>
    public const string BuildingName_Text_Cow = nameof(BuildingName_Text_Cow);
    public const string BuildingName_Text_Chicken = nameof(BuildingName_Text_Chicken);
    public const string BuildingName_Text_Sheep = nameof(BuildingName_Text_Sheep);
    public const string BuildingName_Text_Bee = nameof(BuildingName_Text_Bee);
    public const string BuildingName_Text_Crab = nameof(BuildingName_Text_Crab);
    public const string BuildingName_Text_Duck = nameof(BuildingName_Text_Duck);
    public const string BuildingName_Text_Lobster = nameof(BuildingName_Text_Lobster);
    public const string BuildingName_Text_Pig = nameof(BuildingName_Text_Pig);
    public const string BuildingName_Text_Fish = nameof(BuildingName_Text_Fish);
    /// <summary>
    /// Unlike its neighbours, this key is passed to GetString as a constant, because a field is
    /// neither a machine nor a pen and has no name to build the key from.
    /// </summary>
    public const string BuildingName_Text_Field = nameof(BuildingName_Text_Field);
    /// <summary>
    /// For a machine, GetBuildingName cuts TYPE_MACHINE_ off the enum name, lowers the rest and
    /// raises its first letter, so TYPE_MACHINE_BAKERY leads to this key. A new machine needs a row
    /// under the name built that way; a constant alone changes nothing in that lookup.
    /// </summary>
    public const string BuildingName_Text_Machine_Bakery = nameof(BuildingName_Text_Machine_Bakery);
    public const string BuildingName_Text_Machine_Milk = nameof(BuildingName_Text_Machine_Milk);
    public const string BuildingName_Text_Machine_Sugar = nameof(BuildingName_Text_Machine_Sugar);
    public const string BuildingName_Text_Machine_Textile = nameof(BuildingName_Text_Machine_Textile);
    public const string BuildingName_Text_Machine_Tailor = nameof(BuildingName_Text_Machine_Tailor);
    public const string BuildingName_Text_Machine_Snack = nameof(BuildingName_Text_Machine_Snack);
    public const string BuildingName_Text_Machine_Fastfood = nameof(BuildingName_Text_Machine_Fastfood);
    /// <summary>
    /// One capital only: the built name is lowered before its first letter is raised, so ICECREAM
    /// becomes "Icecream". A row spelt IceCream would never match, and the same holds for Fastfood.
    /// </summary>
    public const string BuildingName_Text_Machine_Icecream = nameof(BuildingName_Text_Machine_Icecream);
    public const string BuildingName_Text_Machine_Pastry = nameof(BuildingName_Text_Machine_Pastry);
    public const string BuildingName_Text_Machine_Jam = nameof(BuildingName_Text_Machine_Jam);
    public const string BuildingName_Text_Machine_Rubber = nameof(BuildingName_Text_Machine_Rubber);
    public const string BuildingName_Text_Machine_Mexican = nameof(BuildingName_Text_Machine_Mexican);
    public const string BuildingName_Text_Machine_Italian = nameof(BuildingName_Text_Machine_Italian);
    public const string BuildingName_Text_Machine_Asian = nameof(BuildingName_Text_Machine_Asian);
    public const string BuildingName_Text_Machine_Coffee = nameof(BuildingName_Text_Machine_Coffee);
    public const string BuildingName_Text_Machine_Candy = nameof(BuildingName_Text_Machine_Candy);
    public const string BuildingName_Text_Machine_Perfume = nameof(BuildingName_Text_Machine_Perfume);
    public const string BuildingName_Text_Machine_Plastic = nameof(BuildingName_Text_Machine_Plastic);
    public const string BuildingName_Text_Machine_Paper = nameof(BuildingName_Text_Machine_Paper);
    public const string BuildingName_Text_Machine_Shoes = nameof(BuildingName_Text_Machine_Shoes);
    public const string BuildingName_Text_Machine_Jewelry = nameof(BuildingName_Text_Machine_Jewelry);
    public const string BuildingName_Text_Machine_Grill = nameof(BuildingName_Text_Machine_Grill);
    public const string BuildingName_Text_Machine_Beverage = nameof(BuildingName_Text_Machine_Beverage);
    public const string BuildingName_Text_Machine_Bouquet = nameof(BuildingName_Text_Machine_Bouquet);
    public const string BuildingName_Text_Machine_Kitchenware = nameof(BuildingName_Text_Machine_Kitchenware);
    public const string BuildingName_Text_Machine_Music = nameof(BuildingName_Text_Machine_Music);
    public const string BuildingName_Text_Machine_Construction = nameof(BuildingName_Text_Machine_Construction);
    public const string BuildingName_Text_Machine_Furniture = nameof(BuildingName_Text_Machine_Furniture);

    public const string Machine_Max_Upgrade_Machine = nameof(Machine_Max_Upgrade_Machine);
    public const string Machine_Notice_Locked_By_Level = nameof(Machine_Notice_Locked_By_Level);
    public const string Machine_Upgrade_Success = nameof(Machine_Upgrade_Success);
    public const string Machine_Button_Upgrade = nameof(Machine_Button_Upgrade);
    /// <summary>
    /// A separate row from BuildingName_Text_Machine_Bakery, and GetBuildingName doesn't read it.
    /// The Cultivation_Title_ keys stand in the same relation to the animals' building names, so a
    /// renamed building may need its text changed in two rows.
    /// </summary>
    public const string Machine_Title_Bakery = nameof(Machine_Title_Bakery);
    public const string Machine_Title_Milk = nameof(Machine_Title_Milk);
    public const string Cultivation_Title_Chicken = nameof(Cultivation_Title_Chicken);
    public const string Cultivation_Title_Cow = nameof(Cultivation_Title_Cow);
    public const string Cultivation_Button_Feed = nameof(Cultivation_Button_Feed);
    public const string Cultivation_Button_Collect = nameof(Cultivation_Button_Collect);

    /// <summary>
    /// No constant here names a single crop or item. KSVDUtils.GetLocalizedItemName joins
    /// Tool_Tip_Title_Item_ to the code name as it stands, so "wheat" is looked up as
    /// Tool_Tip_Title_Item_wheat.
    /// </summary>
    public const string Crop_Notice_Out_Of_Crop = nameof(Crop_Notice_Out_Of_Crop);
    public const string Crop_Notice_Locked_By_Level = nameof(Crop_Notice_Locked_By_Level);
    public const string Animal_Text_New = nameof(Animal_Text_New);
    public const string Animal_Text_Bought_New_Slot = nameof(Animal_Text_Bought_New_Slot);
    public const string Order_Title = nameof(Order_Title);
    public const string Order_Button_Do = nameof(Order_Button_Do);
    public const string Order_Text_Out_Of_Order = nameof(Order_Text_Out_Of_Order);

    /// <summary>
    /// The lookup takes no count, so the same word comes back for 1 day and for 5; a caller that
    /// needs a singular has to choose another key. Minutes is also a different row from
    /// Energy_Refill_Minutes, and a change to one leaves the other alone.
    /// </summary>
    public const string Days = nameof(Days);
    public const string Hours = nameof(Hours);
    public const string Minutes = nameof(Minutes);
}
