/*
 * Gives each localized text a compile-time key, so that a mistyped key fails to build instead of
 * failing at a lookup. The value of each constant is its own name, and the text itself lives in
 * tables that LocalizedDict loads by name. The three loaders do not depend on one another, and
 * nothing in this class calls them: reading a constant runs no code, so a caller has to load the
 * tables itself. No constant records which table its key belongs to.
 */
namespace UI;

/// <summary>The keys of the text tables, and the loading of those tables.</summary>
public static class LString
{
    /// <summary>
    /// The value is the string "PelkAdDialog_Content_BtnReward_Text". A constant may name itself
    /// here because nameof takes only the name and does not evaluate it. Renaming a constant
    /// therefore changes its key too, and the table entry has to be renamed with it. Constants are
    /// copied into the code that uses them, so any other assembly that reads one must be rebuilt
    /// after a rename.
    /// </summary>
    public const string PelkAdDialog_Content_BtnReward_Text = nameof(PelkAdDialog_Content_BtnReward_Text);
    public const string Wicket_Login_Title = nameof(Wicket_Login_Title);
    public const string Wicket_Login_UserName_UserNameInit = nameof(Wicket_Login_UserName_UserNameInit);
    public const string Wicket_Login_Password_PasswordInit = nameof(Wicket_Login_Password_PasswordInit);
    public const string Wicket_Login_LoginButton_Text = nameof(Wicket_Login_LoginButton_Text);
    public const string Wicket_Login_QuickLoginButton_Text = nameof(Wicket_Login_QuickLoginButton_Text);
    /// <summary>
    /// This key has no _Text at its end, unlike those of the other three login buttons, so it
    /// cannot be formed by analogy with them.
    /// </summary>
    public const string Wicket_Login_FindPasswordButton = nameof(Wicket_Login_FindPasswordButton);
    public const string Wicket_Login_RegisterButton_Text = nameof(Wicket_Login_RegisterButton_Text);
    /// <summary>
    /// The title, user name and password keys repeat those of Wicket_Login under another prefix.
    /// They are separate entries, so a new wording for one form does not reach the other.
    /// </summary>
    public const string Wicket_Register_Title = nameof(Wicket_Register_Title);
    public const string Wicket_Register_UserName_UserNameInit = nameof(Wicket_Register_UserName_UserNameInit);
    public const string Wicket_Register_Password_PasswordInit = nameof(Wicket_Register_Password_PasswordInit);
    /// <summary>
    /// Only the middle part, Check, sets this key apart from the password key above; the ending
    /// PasswordInit is the same.
    /// </summary>
    public const string Wicket_Register_Check_PasswordInit = nameof(Wicket_Register_Check_PasswordInit);
    public const string Wicket_Register_UserAgreement = nameof(Wicket_Register_UserAgreement);
    public const string Wicket_FindPassword_Tip = nameof(Wicket_FindPassword_Tip);
    public const string QRCodeDialog_Pos_Tip = nameof(QRCodeDialog_Pos_Tip);
    /// <summary>
    /// From here to the end of this block the keys are in capitals. Case is part of a key, since
    /// nameof keeps the spelling exactly as it is declared.
    /// </summary>
    public const string GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK = nameof(GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK);
    public const string GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1 = nameof(GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1);
    public const string UI_WICKETUI_DOLOGIN = nameof(UI_WICKETUI_DOLOGIN);
    public const string UI_WICKETUI_DOLOGIN_1 = nameof(UI_WICKETUI_DOLOGIN_1);
    /// <summary>
    /// One of four keys with this stem: the bare name comes first and the suffixes run from _1 to
    /// _3, so the number is one less than the key's place in the row.
    /// </summary>
    public const string UI_WICKETUI_DOREGISTER = nameof(UI_WICKETUI_DOREGISTER);
    public const string UI_WICKETUI_DOREGISTER_1 = nameof(UI_WICKETUI_DOREGISTER_1);
    public const string UI_WICKETUI_DOREGISTER_2 = nameof(UI_WICKETUI_DOREGISTER_2);
    public const string UI_WICKETUI_DOREGISTER_3 = nameof(UI_WICKETUI_DOREGISTER_3);

    /// <summary>
    /// Seven keys share this stem, the bare one and _1 to _6. The suffix only keeps the names apart
    /// and says nothing about the text, so look up the table entry before picking one. Renumbering
    /// them would silently point the callers at other texts.
    /// </summary>
    public const string UI_LOCALIZATIONBOARD_ONUISHOW = nameof(UI_LOCALIZATIONBOARD_ONUISHOW);
    public const string UI_LOCALIZATIONBOARD_ONUISHOW_1 = nameof(UI_LOCALIZATIONBOARD_ONUISHOW_1);
    public const string UI_LOCALIZATIONBOARD_ONUISHOW_2 = nameof(UI_LOCALIZATIONBOARD_ONUISHOW_2);
    public const string UI_LOCALIZATIONBOARD_ONUISHOW_3 = nameof(UI_LOCALIZATIONBOARD_ONUISHOW_3);
    public const string UI_LOCALIZATIONBOARD_ONUISHOW_4 = nameof(UI_LOCALIZATIONBOARD_ONUISHOW_4);
    public const string UI_LOCALIZATIONBOARD_ONUISHOW_5 = nameof(UI_LOCALIZATIONBOARD_ONUISHOW_5);
    public const string UI_LOCALIZATIONBOARD_ONUISHOW_6 = nameof(UI_LOCALIZATIONBOARD_ONUISHOW_6);
    public const string UTILITY_CHECKUPDATETIMER = nameof(UTILITY_CHECKUPDATETIMER);
    public const string UTILITY_CHECKUPDATETIMER_1 = nameof(UTILITY_CHECKUPDATETIMER_1);
    public const string GAMECLIENT_LUCKYTURNITEMDATA_GETREWARD = nameof(GAMECLIENT_LUCKYTURNITEMDATA_GETREWARD);
    public const string GAMECLIENT_GAMEMODULE_ADDCOIN = nameof(GAMECLIENT_GAMEMODULE_ADDCOIN);
    public const string GAMECLIENT_GAMEMODULE_ADDDIAMOND = nameof(GAMECLIENT_GAMEMODULE_ADDDIAMOND);
    public const string UI_ADDDIAMONDDIALOG_BTNOK = nameof(UI_ADDDIAMONDDIALOG_BTNOK);
    /// <summary>
    /// Three keys with this stem, and the one for BTNOK below is separate from them, although all
    /// four start with the same dialog name.
    /// </summary>
    public const string UI_BUYPROPDIALOG_ONUISHOWARGS = nameof(UI_BUYPROPDIALOG_ONUISHOWARGS);
    public const string UI_BUYPROPDIALOG_ONUISHOWARGS_1 = nameof(UI_BUYPROPDIALOG_ONUISHOWARGS_1);
    public const string UI_BUYPROPDIALOG_ONUISHOWARGS_2 = nameof(UI_BUYPROPDIALOG_ONUISHOWARGS_2);
    public const string UI_BUYPROPDIALOG_BTNOK = nameof(UI_BUYPROPDIALOG_BTNOK);
    public const string UI_GAMEBOARD_SPAWNBLOCK = nameof(UI_GAMEBOARD_SPAWNBLOCK);
    public const string UI_GAMEBOARD_BTNREVOKE = nameof(UI_GAMEBOARD_BTNREVOKE);
    public const string UI_GAMEBOARD_BTNMAGIC = nameof(UI_GAMEBOARD_BTNMAGIC);
    public const string UI_GAMEWINDIALOG_ONUISHOW = nameof(UI_GAMEWINDIALOG_ONUISHOW);
    public const string UI_GUIDEDIALOG_ONUISHOWARGS = nameof(UI_GUIDEDIALOG_ONUISHOWARGS);
    public const string UI_GUIDEDIALOG_ONUISHOWARGS_1 = nameof(UI_GUIDEDIALOG_ONUISHOWARGS_1);
    public const string UI_GUIDEDIALOG_ONUISHOWARGS_2 = nameof(UI_GUIDEDIALOG_ONUISHOWARGS_2);
    public const string UI_GUIDEDIALOG_ONUISHOWARGS_3 = nameof(UI_GUIDEDIALOG_ONUISHOWARGS_3);
    public const string UI_MAINBOARD_BTNADDDIAMOND = nameof(UI_MAINBOARD_BTNADDDIAMOND);
    public const string UI_MAINBOARD_ONGUI = nameof(UI_MAINBOARD_ONGUI);
    public const string UI_MAINBOARD_ONGUI_1 = nameof(UI_MAINBOARD_ONGUI_1);
    public const string UI_MAINBOARD_ONGUI_2 = nameof(UI_MAINBOARD_ONGUI_2);
    public const string UI_MAINBOARD_ONGUI_3 = nameof(UI_MAINBOARD_ONGUI_3);
    public const string UI_MAINBOARD_ONGUI_4 = nameof(UI_MAINBOARD_ONGUI_4);
    public const string UI_REMOVEADSDIALOG_ONUISHOWARGS = nameof(UI_REMOVEADSDIALOG_ONUISHOWARGS);
    /// <summary>
    /// BTNTRIAL and BTNRETRIAL have two keys each, a bare one and a _1. The stems differ by only
    /// two letters, so they are easily confused.
    /// </summary>
    public const string UI_REMOVEADSDIALOG_BTNTRIAL = nameof(UI_REMOVEADSDIALOG_BTNTRIAL);
    public const string UI_REMOVEADSDIALOG_BTNTRIAL_1 = nameof(UI_REMOVEADSDIALOG_BTNTRIAL_1);
    public const string UI_REMOVEADSDIALOG_BTNRETRIAL = nameof(UI_REMOVEADSDIALOG_BTNRETRIAL);
    public const string UI_REMOVEADSDIALOG_BTNRETRIAL_1 = nameof(UI_REMOVEADSDIALOG_BTNRETRIAL_1);
    public const string GAMEUI_SHOPITEM_BTNCONSUMABLE = nameof(GAMEUI_SHOPITEM_BTNCONSUMABLE);
    public const string UI_WALLPAPERDIALOG_ONUISHOWARGS = nameof(UI_WALLPAPERDIALOG_ONUISHOWARGS);
    public const string UI_WALLPAPERDIALOG_ONUISHOWARGS_1 = nameof(UI_WALLPAPERDIALOG_ONUISHOWARGS_1);
    public const string UI_LUCKYTURNDIALOG_REFRESHINFO = nameof(UI_LUCKYTURNDIALOG_REFRESHINFO);
    public const string UI_LUCKYTURNDIALOG_BTNADS = nameof(UI_LUCKYTURNDIALOG_BTNADS);
    public const string UI_LUCKYTURNUPGRADEDIALOG_BTNOK = nameof(UI_LUCKYTURNUPGRADEDIALOG_BTNOK);
    public const string UI_LUCKYTURNUPGRADEDIALOG_BTNOK_1 = nameof(UI_LUCKYTURNUPGRADEDIALOG_BTNOK_1);
    public const string UI_LUCKYTURNUPGRADEDIALOG_BTNOK_2 = nameof(UI_LUCKYTURNUPGRADEDIALOG_BTNOK_2);
    public const string UI_REDEEMCODEDIALOG_BTNOK = nameof(UI_REDEEMCODEDIALOG_BTNOK);
    public const string UI_REDEEMCODEDIALOG_GETREDEEMREWARD = nameof(UI_REDEEMCODEDIALOG_GETREDEEMREWARD);
    public const string UI_SIGNITEM_SETORIGIN = nameof(UI_SIGNITEM_SETORIGIN);
    public const string UI_TURNITEM_SETDATA = nameof(UI_TURNITEM_SETDATA);
    public const string UI_TURNITEM_SETDATA_1 = nameof(UI_TURNITEM_SETDATA_1);
    public const string UI_TURNITEM_SETDATA_2 = nameof(UI_TURNITEM_SETDATA_2);
    /// <summary>
    /// From here to the end of the block the names describe a message, such as too few coins,
    /// rather than a dialog and one of its steps.
    /// </summary>
    public const string UI_COIN_NOT_ENOUGH = nameof(UI_COIN_NOT_ENOUGH);
    public const string UI_GET_ITEM_SUCCESS = nameof(UI_GET_ITEM_SUCCESS);
    /// <summary>
    /// This row starts at _1 and has no bare key, unlike the other numbered rows in capitals, where
    /// the bare name is the first entry.
    /// </summary>
    public const string UI_GET_ITEM_IN_PAUSE_1 = nameof(UI_GET_ITEM_IN_PAUSE_1);
    public const string UI_GET_ITEM_IN_PAUSE_2 = nameof(UI_GET_ITEM_IN_PAUSE_2);
    public const string UI_GET_ITEM_IN_PAUSE_3 = nameof(UI_GET_ITEM_IN_PAUSE_3);
    public const string UI_PROGRESS_FAILED = nameof(UI_PROGRESS_FAILED);

    /// <summary>
    /// From here on the keys are in mixed case and read like a path: the dialog or board first,
    /// then the nested parts, then the text. LocalizationBoard_Text and
    /// UI_LOCALIZATIONBOARD_ONUISHOW are thus unrelated keys, even though both name the same board.
    /// </summary>
    public const string LocalizationBoard_Text = nameof(LocalizationBoard_Text);
    /// <summary>
    /// The number jumps from the bare name straight to _4, with no _1 to _3 declared, so code must
    /// not count through such suffixes.
    /// </summary>
    public const string LocalizationBoard_Text_4 = nameof(LocalizationBoard_Text_4);
    public const string MainBoard_Button_Text = nameof(MainBoard_Button_Text);
    public const string AddCoinDialog_Content_BG_Title = nameof(AddCoinDialog_Content_BG_Title);
    public const string AddDiamondDialog_Content_BG_Title = nameof(AddDiamondDialog_Content_BG_Title);
    public const string AddDiamondDialog_Content_BG_Diamond_Cost = nameof(AddDiamondDialog_Content_BG_Diamond_Cost);
    /// <summary>
    /// Where the name is too long for one line it is repeated on the next, and both must match. The
    /// compiler checks only that the name inside nameof exists, not that it is the one being
    /// declared: a copied entry that keeps the old name still builds, and two constants then share
    /// one key.
    /// </summary>
    public const string AddDiamondDialog_Content_BG_BottomBtn_Cancel_Text =
        nameof(AddDiamondDialog_Content_BG_BottomBtn_Cancel_Text);
    public const string AddDiamondDialog_Content_BG_BottomBtn_OK_Text = nameof(AddDiamondDialog_Content_BG_BottomBtn_OK_Text);
    public const string BuyPropDialog_Content_BG_Cost_Cost = nameof(BuyPropDialog_Content_BG_Cost_Cost);
    public const string BuyPropDialog_Content_BG_BottomBtn_OK_Text = nameof(BuyPropDialog_Content_BG_BottomBtn_OK_Text);
    public const string DailySignDialog_Content_BG_Title = nameof(DailySignDialog_Content_BG_Title);
    /// <summary>
    /// The path differs from dialog to dialog: here it goes through Buttons, elsewhere through BG
    /// and BottomBtn. Use the constants instead of joining a key from parts.
    /// </summary>
    public const string DailySignDialog_Content_Buttons_AdsBtn_Text = nameof(DailySignDialog_Content_Buttons_AdsBtn_Text);
    public const string DailySignDialog_Content_Buttons_SignBtn_Text = nameof(DailySignDialog_Content_Buttons_SignBtn_Text);
    public const string DailySignDialog_Content_Tip = nameof(DailySignDialog_Content_Tip);
    public const string GameFailedDialog_Content_BG_BottomBtn_RePlay_Text =
        nameof(GameFailedDialog_Content_BG_BottomBtn_RePlay_Text);
    public const string GameFailedDialog_Content_BG_BottomBtn_ToMainBoard_Text =
        nameof(GameFailedDialog_Content_BG_BottomBtn_ToMainBoard_Text);
    public const string GameFailedPreDialog_Content_BG_Title = nameof(GameFailedPreDialog_Content_BG_Title);
    public const string GameFailedPreDialog_Content_BG_Des = nameof(GameFailedPreDialog_Content_BG_Des);
    public const string GameFailedPreDialog_Content_BG_BottomBtn_Extra_Text =
        nameof(GameFailedPreDialog_Content_BG_BottomBtn_Extra_Text);
    /// <summary>
    /// Differs from the GameFailedDialog key above only by the Pre in the dialog's name. They are
    /// two entries, so a change of wording may be needed in both.
    /// </summary>
    public const string GameFailedPreDialog_Content_BG_BottomBtn_RePlay_Text =
        nameof(GameFailedPreDialog_Content_BG_BottomBtn_RePlay_Text);
    /// <summary>
    /// The other GamePauseDialog keys stand at the end of this block, so look in both places before
    /// adding one.
    /// </summary>
    public const string GamePauseDialog_Content_BG_BottomBtn_Continue_Text =
        nameof(GamePauseDialog_Content_BG_BottomBtn_Continue_Text);
    public const string GameWinDialog_Content_BG_BottomBtn_NextLevel_Text =
        nameof(GameWinDialog_Content_BG_BottomBtn_NextLevel_Text);
    public const string GuideDialog_Content_BG_FirstLevel_Des = nameof(GuideDialog_Content_BG_FirstLevel_Des);
    public const string LuckyTurnDialog_Content_AdsButton_Text = nameof(LuckyTurnDialog_Content_AdsButton_Text);
    public const string LuckyTurnDialog_Content_UpgradeButton_Text = nameof(LuckyTurnDialog_Content_UpgradeButton_Text);
    public const string LuckyTurnUpgradeDialog_Content_Title = nameof(LuckyTurnUpgradeDialog_Content_Title);
    public const string LuckyTurnUpgradeDialog_Content_Tip = nameof(LuckyTurnUpgradeDialog_Content_Tip);
    public const string MainBoard_Content_Main_Btn_Play_Text = nameof(MainBoard_Content_Main_Btn_Play_Text);
    public const string PraiseDialog_Content_BG_Title = nameof(PraiseDialog_Content_BG_Title);
    public const string PraiseDialog_Content_BG_Des = nameof(PraiseDialog_Content_BG_Des);
    public const string PraiseDialog_Content_BG_BottomBtn_OK_Text = nameof(PraiseDialog_Content_BG_BottomBtn_OK_Text);
    public const string RedeemCodeDialog_Content_Info_Tip = nameof(RedeemCodeDialog_Content_Info_Tip);
    public const string RemoveAdsDialog_Content_BG_Title = nameof(RemoveAdsDialog_Content_BG_Title);
    /// <summary>
    /// The digit is part of the word, without an underscore, unlike the numbered suffixes
    /// elsewhere.
    /// </summary>
    public const string RemoveAdsDialog_Content_BG_Reward1 = nameof(RemoveAdsDialog_Content_BG_Reward1);
    public const string RemoveAdsDialog_Content_BG_Reward2 = nameof(RemoveAdsDialog_Content_BG_Reward2);
    public const string RemoveAdsDialog_Content_BG_BottomBtn_ReTrial_Text =
        nameof(RemoveAdsDialog_Content_BG_BottomBtn_ReTrial_Text);
    public const string ShopDialog_Content_BG_Title = nameof(ShopDialog_Content_BG_Title);
    public const string WallpaperDialog_Content_BG_Title = nameof(WallpaperDialog_Content_BG_Title);
    public const string WallpaperDialog_Content_BG_Des = nameof(WallpaperDialog_Content_BG_Des);
    /// <summary>
    /// Has the extra part Ads before _Text, where other dialogs have plain OK_Text; WallpaperDialog
    /// has no plain form here.
    /// </summary>
    public const string WallpaperDialog_Content_BG_BottomBtn_OK_Ads_Text =
        nameof(WallpaperDialog_Content_BG_BottomBtn_OK_Ads_Text);
    public const string GamePauseDialog_Content_BG_TopPanel_PauseText = nameof(GamePauseDialog_Content_BG_TopPanel_PauseText);
    public const string GamePauseDialog_Content_BG_MiddleBtn_TrySkin_Text =
        nameof(GamePauseDialog_Content_BG_MiddleBtn_TrySkin_Text);
    public const string GamePauseDialog_Content_BG_MiddleBtn_ADs_Text = nameof(GamePauseDialog_Content_BG_MiddleBtn_ADs_Text);
    public const string GamePauseDialog_Content_BG_MiddleBtn_DailyDraw_Text =
        nameof(GamePauseDialog_Content_BG_MiddleBtn_DailyDraw_Text);
    /// <summary>
    /// Belongs with the two BuyPropDialog keys further up, and is separate from their OK text.
    /// </summary>
    public const string BuyPropDialog_Content_BG_BottomBtn_Ads_Text = nameof(BuyPropDialog_Content_BG_BottomBtn_Ads_Text);
    public const string GamePauseDialog_Content_BG_MiddleBtn_AllWallpaperUnlock_Text =
        nameof(GamePauseDialog_Content_BG_MiddleBtn_AllWallpaperUnlock_Text);

    /// <summary>
    /// The table name is written out as a string and is not tied to the method's name, so renaming
    /// the method leaves the table alone, while renaming the table means changing the string here.
    /// The compiler cannot notice a mismatch.
    /// </summary>
    public static void Load_PelkText() => LocalizedDict.Load("PelkText");

    public static void Load_ScriptText() => LocalizedDict.Load("ScriptText");

    /// <summary>
    /// Loads this one table only; a caller that needs texts from all three has to call the other
    /// two loaders as well.
    /// </summary>
    public static void Load_UITemplateText() => LocalizedDict.Load("UITemplateText");
}
