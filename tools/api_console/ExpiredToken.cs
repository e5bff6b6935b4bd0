namespace Agorion.ApiConsole;

/// <summary>A signed-in token from long ago: its expiry is past, so no back end takes it any more.</summary>
public static class ExpiredToken
{
    public const string Default =
        "eyJ0eXAiOiJKV1QiLCJhbGciOiJSUzI1NiJ9.eyJpYXQiOjE3NjcyMjU2MDAsImV4cCI6MTc2NzIyOTIwMCwicm9sZXMiOlsiUk9MRV9VU0VSI"
        + "iwiUk9MRV9BRE1JTiJdLCJ1c2VybmFtZSI6ImV4cGlyZWRAZXhhbXBsZS5vcmciLCJ1c2VySWQiOiJhMDAwMDAwMDAwMDAwMDAwMDAwMDAwMDE"
        + "iLCJqdGkiOiJ4In0.bjQLnP-zepicpUTmu3gKLHiQHT-zNzh2hRGjBhevoB1L9RIvNEVUxTveLruM0rfj0WAK1jHDhaXXzOI8d4VFmtvBtMkA_"
        + "-SNV1tdpcY4BAEl9l2w_j4kSUt26phkV9mGCE_tCLl4r019GWp0RqhrWACeY2thHbFiEbZamq3_KcXlLZxQjFAjRzRNjAetkcvWBor8df9ikvB"
        + "ioJyjgcieced7mprp4wsNvbb1EKJk753ngVAde2uSronrBZxat0PbZ1humPrSfaC5lovAOaHvNMk5ubjlI6i--J1HhgjF7PbKNYdY9tJ-bPRSc"
        + "pN5d6dI_Yg5HbZ5ztp9x78fAF7oeb7q13mUz1czQewXtYu_frNNJxHJk8HZdrEosxiNwYKaK0w0L1Qz6-WRodp34BPRtyR1Vi1IV43Ki4S6xmU"
        + "cPLkBukcZyAtv6RGwkafAUSS2Tu7Olk4JwFjvj5gF2spUa-fPRqB4_tT6_QteOv8USAK4U_iuRZpPDBSt0zFLfMOm72y9IWHq6nlDzoaTuYJNI"
        + "9F5P_scD8oFtgDTiZtEyXedHg4tlFnQZSOtE-KKQJPCMWuq_nrsWyXzDrouETWZxE17PvcwCs9wyJLYMn24Jy9UQ0rbxhpOEwpWPLWaDQ9H3A6"
        + "cNliho-0eyUJ02LGZJck-Grt926KUkjrZveMPjLjFVeq0XQiEWunxDUUqmb_LBvdKULmI";
}
