namespace Triptych.Game.Save;

public static partial class PrefKeys
{
    /// <summary>The keys of the save of earlier versions that nothing but the migration reads.</summary>
    public static class Legacy
    {
        /// <summary>String: the progress of book slot 1.</summary>
        public const string LvlOne = "LvlOne";

        /// <summary>String: the progress of book slot 2.</summary>
        public const string LvlTwo = "LvlTwo";

        /// <summary>String: the progress of book slot 3.</summary>
        public const string LvlThree = "LvlThree";

        /// <summary>String: the cut-scenes seen.</summary>
        public const string KatsceneOpen = "KatsceneOpen";

        // The story stats, all ints.
        public const string Modesty = "Modesty";
        public const string Bravery = "Bravery";
        public const string Creation = "Creation";
        public const string Distruction = "Distruction";
        public const string Slava = "Slava";
        public const string Voinstvennost = "Voinstvennost";
        public const string Mudrost = "Mudrost";
        public const string Raven = "Raven";
        public const string Vepr = "Vepr";
        public const string rebel = "rebel";
        public const string philosopher = "philosopher";
        public const string inventor = "inventor";
        public const string influence = "influence";
        public const string Duh = "Duh";
        public const string Hriz = "Hriz";
        public const string Sacura = "Sacura";

        /// <summary>String: the story state at the start of the chapter.</summary>
        public static string inkSaveState11(int slot, int chapter) => $"inkSaveState11{slot}{chapter}1";

        /// <summary>String: the choices bought.</summary>
        public static string proverkaPlatnoiKnopki(int slot) => $"proverkaPlatnoiKnopki{slot}";

        /// <summary>Int: the skin tone.</summary>
        public static string NumFace(int slot) => $"NumFace{slot}";

        /// <summary>String: the face.</summary>
        public static string FaceNow(int slot) => $"FaceNow{slot}";

        /// <summary>String: the dress worn.</summary>
        public static string DressNow(int slot) => $"DressNow{slot}";

        /// <summary>String: the hair style worn.</summary>
        public static string HairNow(int slot) => $"HairNow{slot}";

        /// <summary>String: the jewellery worn.</summary>
        public static string UkrasheniyaNow(int slot) => $"UkrasheniyaNow{slot}";

        /// <summary>String: the dress at the start of the chapter.</summary>
        public static string DressNowNachalosSerii(int slot) => $"DressNowNachalosSerii{slot}";

        /// <summary>String: the hair style at the start of the chapter.</summary>
        public static string HairNowNachalosSerii(int slot) => $"HairNowNachalosSerii{slot}";

        /// <summary>String: the jewellery at the start of the chapter.</summary>
        public static string UkrasheniyaNowNachalosSerii(int slot) => $"UkrasheniyaNowNachalosSerii{slot}";

        /// <summary>String: the dress to put back after a fixed outfit.</summary>
        public static string DressVostanovlyaemaya(int slot) => $"DressVostanovlyaemaya{slot}";

        /// <summary>String: the book's fixed outfit.</summary>
        public static string Dressnesm(int slot) => $"Dressnesm{slot}";

        /// <summary>Int: 1 when the dress was owned at the start of the chapter.</summary>
        public static string NomerAllDressSeria(int slot, int item) => $"NomerAllDressSeria{slot}1{item}";

        /// <summary>Int: 1 when the hair style was owned at the start of the chapter.</summary>
        public static string NomerAllHairSeria(int slot, int item) => $"NomerAllHairSeria{slot}1{item}";

        /// <summary>Int: 1 when the piece of jewellery was owned at the start of the chapter.</summary>
        public static string NomerAllUkrasheniyaSeria(int slot, int item) => $"NomerAllUkrasheniyaSeria{slot}1{item}";

        /// <summary>Int: 1 when the shop's dress is bought.</summary>
        public static string Nomernaryada(int slot, int shop, int item) => $"Nomernaryada{slot}{shop}{item}";

        /// <summary>Int: 1 when the shop's hair style is bought.</summary>
        public static string Nomerhair(int slot, int shop, int item) => $"Nomerhair{slot}{shop}{item}";

        /// <summary>Int: 1 when the shop's dress is available.</summary>
        public static string DostupnoDress(int slot, int shop, int item) => $"DostupnoDress{slot}{shop}{item}";

        /// <summary>Int: 1 when the shop's hair style is available.</summary>
        public static string DostupnoHair(int slot, int shop, int item) => $"DostupnoHair{slot}{shop}{item}";
    }
}
