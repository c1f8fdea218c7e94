namespace Aldmere;

/// <summary>Shows the one icon of the class or the job that something requires.</summary>
public class UICommonJobIcon : Behaviour
{
    public ClassIcon[] ClassIcons = [];
    public JobIcon[] JobIcons = [];

    public void SetActive(eREQUIREMENT_CLASS classType)
    {
        foreach (var icon in ClassIcons)
            GameUtility.SetActive(icon.GoJob, icon.ClassType == classType);
    }

    public void SetActive(eREQUIREMENT_JOB jobType)
    {
        foreach (var icon in JobIcons)
            GameUtility.SetActive(icon.GoJob, icon.JobType == jobType);
    }

    /// <summary>A job, when there is one, is shown instead of the class.</summary>
    public void SetActive(eREQUIREMENT_CLASS classType, eREQUIREMENT_JOB jobType)
    {
        SetActive(jobType == default ? classType : eREQUIREMENT_CLASS.NONE);
        SetActive(jobType);
    }

    /// <summary>An icon object.</summary>
    public abstract class Icon
    {
        [Bind]
        public GameObject? GoJob;
    }

    /// <summary>The icon of a class.</summary>
    public class ClassIcon : Icon
    {
        public eREQUIREMENT_CLASS ClassType;
    }

    /// <summary>The icon of a job.</summary>
    public class JobIcon : Icon
    {
        public eREQUIREMENT_JOB JobType;
    }
}
