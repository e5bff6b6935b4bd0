namespace Services.Datas;

/// <summary>A project's state on the back end.</summary>
public enum ProjectStatus
{
    Unknow = 0,
    Draft = 1,
    Published = 2,
    Archived = 3,
}

/// <summary>How a project is shown on the map and on its card.</summary>
public enum ProjectDisplayStatus
{
    MyProject = 0,
    SurveyCommingSoon = 1,
    SurveyOpen = 2,
    SurveyClosed = 3,
    Draft = 4,
    AvailableWithoutSurvey = 5,
}
